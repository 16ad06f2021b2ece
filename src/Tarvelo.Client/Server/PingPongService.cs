/*
 * Checks the connection in two ways: by whether an HTTP GET comes back without an error, and by
 * how long a host takes to echo. Both report to a callback from a coroutine. TestConnection starts
 * its own, while the caller has to run the one that RunPingConnection returns.
 */
namespace Tarvelo.Client.Server;

sealed class PingPongService(Network network, Settings settings, TimeProvider clock, ICoroutineProvider jobs) : IPingPongService
{
    const int LongestPingMilliseconds = 9_999_999;

    public int MaxAccptablePing => 150;
    public int Timeout => 5;

    public int LastPingTimeMilliseconds
    {
        get;
        set => field = Math.Clamp(value, 0, LongestPingMilliseconds);
    }

    public float LastPingTime => LastPingTimeMilliseconds / 1000f;

    public void TestConnection(Action<bool> callback)
    {
        var exchange = network.Http.ExchangeAsync(HttpMethod.Get, settings.Links.reachabilityURL, clock);
        jobs.StartCoroutine(Answer());

        IEnumerable<Wait> Answer()
        {
            yield return Wait.For(exchange);
            callback(exchange.Result.Error is null);
        }
    }

    public IEnumerable<Wait> RunPingConnection(string? host, Action<float?> callback)
    {
        LastPingTimeMilliseconds = 0;
        // Without a host the callback is not called at all, and the last ping time stays 0.
        if (string.IsNullOrEmpty(host))
        {
            Debugger.LogWarning("Hostname is null or empty! Please add a valid host or ip.");
            yield break;
        }

        var (start, patience) = (clock.GetTimestamp(), TimeSpan.FromSeconds(Timeout));
        var echo = network.Pinger.PingAsync(host, patience);

        // The pinger gives up by itself after the patience. An echo that fails or brings nothing is waited out until past it.
        yield return Wait.For(echo);
        // An echo that fails after 1 s of the 5 is followed by a wait of about 4.001 s, so a quick
        // failure reports null no sooner than a timeout does.
        if (RoundTrip() is null)
            yield return Wait.Seconds((float)(patience - clock.GetElapsedTime(start)).TotalSeconds + 0.001f);

        // A failed ping is stored as 0 but reported as null, so only the callback tells it from an
        // instant reply.
        LastPingTimeMilliseconds = int.CreateSaturating(RoundTrip() ?? 0);
        callback(RoundTrip() is null ? null : LastPingTime);

        long? RoundTrip() => echo.IsCompletedSuccessfully ? echo.Result : null;
    }
}
