using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Tarvelo.Model.Shell;

public static class Extension
{
    /// <summary>A whole amount with group separators: "₹1,234,567".</summary>
    public static string ToRuppess(this int currency) => currency.ToString("#,##0", CultureInfo.InvariantCulture).ToRupees();

    public static string ToRuppess(this string currency) => currency.ToRupees();

    /// <summary>The host's first address, else the host itself. A name lookup blocks: keep it off the frame thread.</summary>
    public static string ToIp(this string host)
    {
        if (string.IsNullOrEmpty(host))
        {
            Debugger.Log("Host name is null or empty - can't resolve to IP!");
            return host;
        }

        try
        {
            return Dns.GetHostAddresses(host).FirstOrDefault()?.ToString() ?? host;
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            Debugger.Log($"Could not resolve host '{host}': {exception.Message}");
            return host;
        }
    }

    /// <summary>The number with its suffix: "1st", "12th", "23rd".</summary>
    public static string OrdinalSuffixOf(this int number) => number + (number % 10, number % 100) switch
    {
        (_, 11 or 12 or 13) => "th",
        (1, _) => "st",
        (2, _) => "nd",
        (3, _) => "rd",
        _ => "th",
    };
}
