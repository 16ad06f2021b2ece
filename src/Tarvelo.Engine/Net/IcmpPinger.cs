using System.Net.NetworkInformation;

namespace Tarvelo.Engine.Net;

public interface IPinger
{
    /// <summary>Looks the host up and measures one echo, in milliseconds; null when none came back. The task never fails.</summary>
    Task<long?> PingAsync(string host, TimeSpan timeout);
}

sealed class IcmpPinger : IPinger
{
    public Task<long?> PingAsync(string host, TimeSpan timeout) => Task.Run<long?>(async () =>
    {
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(host, timeout).ConfigureAwait(false);
            return reply.Status == IPStatus.Success ? reply.RoundtripTime : null;
        }
        catch (Exception error) when (error is PingException or PlatformNotSupportedException or ArgumentException)
        {
            // An unknown host, or a system that does not allow ICMP.
            return null;
        }
    });
}
