/*
 * Drives the Socket.IO client against an in-process backend, on simulated time. Wire sits between
 * the two and can rewrite, delay, hold, silence or cut the traffic, while SocketProbe steps the
 * client and records its events, errors and connection counts. Tests set up the wire, call Connect
 * for a signed-in probe, then advance time with Frame or Run and read the probe. Faults that
 * concern the handshake must be set before Connect, because the handshake takes place inside it.
 */
using Tarvelo.LocalServer.Sockets;

namespace Tarvelo.Tests.Engine.Net;

public sealed class SocketIoClientTests : IDisposable
{
    readonly BackendRig server = new();
    readonly Wire wire;

    public SocketIoClientTests() => wire = new Wire(server.Backend, server.Time);

    [Theory]
    [InlineData("")]
    [InlineData("hello")]
    [InlineData("4")]
    [InlineData("0{}")]
    [InlineData("42/socket")]
    [InlineData("42/socket,[]")]
    [InlineData("42/socket,[7,{}]")]
    [InlineData("42/socket,[null]")]
    [InlineData("42/socket,[\"\\ud800\"]")]
    [InlineData("42/socket,{\"next\":1}")]
    [InlineData("42/socket,[\"next\",{\"tableId\":")]
    [InlineData("42/elsewhere,[\"next\",{}]")]
    [InlineData("41/elsewhere,")]
    [InlineData("451-/socket,[\"next\",{\"_placeholder\":true,\"num\":0}]")]
    public void A_malformed_frame_is_reported_and_the_next_good_one_is_handled(string frame)
    {
        var probe = Connect();
        // Whatever arrived while connecting is dropped, so that Single below sees just the pushed
        // event.
        probe.Events.Clear();

        wire.PushFrame(frame);
        // The 12 is an acknowledgement id, which Socket.IO puts between the namespace and the
        // array; it must not end up in the name or the arguments.
        wire.PushFrame("42/socket,12[\"next\",{\"a\":\"₹\"}]");
        probe.Frame();

        Assert.Single(probe.Errors);
        Assert.Equal(("next", "{\"a\":\"₹\"}"), (probe.Events.Single().Name, probe.Events[0].Arguments.Single()));
        Assert.True(probe.Client.IsConnected);
    }

    [Fact]
    public void The_heartbeat_keeps_a_quiet_link_and_a_silent_one_is_replaced()
    {
        var probe = Connect();
        Run(probe, seconds: 200);
        Assert.Equal((1, 0), (probe.Connects, probe.Disconnects));

        // This event marks the moment from which silence is counted. The link must outlast the
        // ping interval plus the timeout less 0.1 seconds, and be gone 0.1 seconds later.
        wire.Push("last");
        probe.Frame();
        wire.Silence();
        probe.Frame((SocketConnection.PingInterval + SocketConnection.PingTimeout).TotalSeconds - 0.1);
        Assert.True(probe.Client.IsConnected);
        probe.Frame(0.1);
        Assert.False(probe.Client.IsConnected);

        Run(probe, seconds: 2);
        Assert.Equal((2, 1), (probe.Connects, probe.Disconnects));
    }

    /// <summary>
    /// Patience is the silence in seconds that the link survives: interval plus timeout, given in
    /// milliseconds, after clamping. 4,000 and 5,000 are within bounds and give 9 seconds; the
    /// largest values come down to 600, and 0 with -1 comes up to 2.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 0, 600, true)]
    [InlineData(0, -1, 1_000_000, 2, true)]
    [InlineData(4_000, 5_000, 1_000_000, 9, false)]
    public void Handshake_terms_out_of_bounds_are_clamped_and_logged(
        long interval, long timeout, long maxPayload, double patience, bool clamped)
    {
        var warnings = new List<string>();
        (Log.Current = new LogBook()).Written += (level, line) => warnings.Add($"{level} {line}");
        // An Engine.IO open packet begins with 0, so the handshake is replaced and other frames
        // pass unchanged.
        wire.RewriteFrame = frame => frame.StartsWith('0')
            ? $$"""0{"sid":"a","upgrades":[],"pingInterval":{{interval}},"pingTimeout":{{timeout}},"maxPayload":{{maxPayload}}}"""
            : frame;
        var probe = Connect();

        // One case announces a maxPayload of 0, and this message must still go out.
        probe.Client.Emit("sendMessage", """{"message":"hello"}""");
        Assert.Single(wire.Sent("sendMessage"));
        probe.Frame();
        wire.Silence();
        probe.Frame(patience - 0.1);
        Assert.True(probe.Client.IsConnected);
        probe.Frame(0.1);
        Assert.False(probe.Client.IsConnected);
        Assert.Equal(clamped, warnings.Exists(line => line.StartsWith("Warning The server's")));
    }

    [Fact]
    public void Reconnection_delays_grow_from_one_second_to_five_and_start_again_after_a_success()
    {
        var probe = Connect();
        wire.IsOffline = true;
        var delays = Enumerable.Range(0, 40).Select(_ => SecondsToNextAttempt(probe)).ToList();

        // The ranges fit a delay that doubles from one second, varies by half either way and is
        // capped at five: 1 gives 0.5 to 1.5, 2 gives 1 to 3. The fourth, 8, could still fall to
        // 4, but 16 stays above the cap, hence Skip(4). The extra 0.1 is two frame steps.
        Assert.InRange(delays[0], 0.5, 1.6);
        Assert.InRange(delays[1], 1, 3.1);
        Assert.All(delays.Skip(4), delay => Assert.InRange(delay, 5, 5.1));
        Assert.Equal(1, probe.Disconnects);

        wire.IsOffline = false;
        // Six seconds outlast the longest delay, so the client is connected again before the link
        // is cut.
        Run(probe, seconds: 6);
        wire.Cut();
        Assert.InRange(SecondsToNextAttempt(probe), 0.5, 1.6);
    }

    [Fact]
    public void An_attempt_that_gets_no_answer_is_given_up_after_twenty_seconds()
    {
        wire.IsHolding = true;
        var probe = Connect();

        probe.Frame(19.9);
        Assert.Empty(probe.Errors);
        probe.Frame(0.1);
        Assert.Equal(["connect timeout"], probe.Errors);

        wire.IsHolding = false;
        Run(probe, seconds: 2);
        // The attempt given up was never a connection, so it does not count as a disconnect.
        Assert.Equal((1, 0), (probe.Connects, probe.Disconnects));
    }

    [Fact]
    public void Neither_a_client_that_closed_nor_one_that_was_dismissed_comes_back()
    {
        var dismissed = Connect();
        // The first client is the only one online here, so index 0 is its user; the second must
        // connect after this.
        server.Backend.Sockets.ForceLogout(server.Backend.Sockets.OnlineUserIds[0], "bye");
        Run(dismissed, seconds: 60);
        var closed = Connect();
        closed.Client.Close();
        Run(closed, seconds: 60);

        Assert.Equal((1, 0), (dismissed.Disconnects, closed.Disconnects));
        // One handshake for each client: neither tried again in its sixty seconds. Being dismissed
        // counts as a disconnect, closing does not.
        Assert.Equal(2, wire.Handshakes.Count);
        Assert.Empty(server.Backend.Sockets.OnlineUserIds);
    }

    [Theory]
    [InlineData(1, 1, 0, 2)]
    [InlineData(2, 1, 0, 3)]
    [InlineData(3, 0, 1, 3)]
    [InlineData(100, 0, 1, 3)]
    public void A_refused_namespace_is_not_a_connection_and_is_asked_for_three_times_at_most(
        int refusals, int connects, int givenUp, int handshakes)
    {
        // The count goes down only when a namespace confirmation passes, because && skips the
        // decrement for other frames. With 2 refusals, handshakes one and two are refused and the
        // third connects; with 3 the client gives up after the third.
        wire.RewriteFrame = frame => frame.StartsWith("40/socket,", StringComparison.Ordinal) && refusals-- > 0
            ? """44/socket,{"message":"Unauthorized"}"""
            : frame;
        var probe = Connect();
        Assert.False(probe.Client.IsConnected);

        Run(probe, seconds: 60);
        Assert.Equal((connects, 0, givenUp, handshakes), (probe.Connects, probe.Disconnects, probe.Refusals, wire.Handshakes.Count));
        Assert.Equal(connects == 1, probe.Client.IsConnected);
    }

    [Fact]
    public void Late_and_held_frames_keep_their_order()
    {
        var probe = Connect();
        probe.Events.Clear();
        // "first" is due in two seconds and "second" at once, yet "second" has to wait behind it.
        // Holding then keeps both back even after they are due.
        wire.Latency = TimeSpan.FromSeconds(2);
        wire.Push("first");
        wire.Latency = TimeSpan.Zero;
        wire.Push("second");
        probe.Frame(1);
        Assert.Empty(probe.Events);

        wire.IsHolding = true;
        probe.Frame(5);
        Assert.Empty(probe.Events);
        wire.IsHolding = false;
        probe.Frame();
        Assert.Equal(["first", "second"], probe.Events.Take(2).Select(each => each.Name));
    }

    [Fact]
    public void A_secure_server_is_reached_over_a_secure_socket()
    {
        Uri? asked = null;
        using var probe = new SocketProbe("https://play.example.com/socket?v=2", (uri, headers, receiver) =>
            wire.Network.OpenSocket(asked = uri, headers, receiver));

        // The path /socket names the namespace, so it is missing from the address; the caller's
        // query stays, ahead of the protocol's own parameters.
        Assert.Equal("wss://play.example.com/socket.io/?v=2&EIO=4&transport=websocket", asked?.AbsoluteUri);
    }

    public void Dispose() => server.Dispose();

    static void Run(SocketProbe probe, int seconds)
    {
        // Steps of 0.05 seconds let timers fire close to their time, where one long frame would
        // blur them.
        for (var frame = 0; frame < seconds * 20; frame++)
            probe.Frame(0.05);
    }

    SocketProbe Connect()
    {
        var probe = new SocketProbe(server.Backend.BaseUrl, wire.Network.OpenSocket, server.SignIn().Token, server.Time);
        for (var frame = 0; frame < 3; frame++)
            probe.Frame();
        return probe;
    }

    double SecondsToNextAttempt(SocketProbe probe)
    {
        // Lets the client take in what the test has just changed before the count and the clock
        // are read. If no attempt comes, the loop ends after 1000 steps, about 50 seconds, which
        // lies outside the ranges the callers accept.
        probe.Frame();
        var (attempts, start) = (wire.Handshakes.Count, server.Time.GetUtcNow());
        for (var frame = 0; frame < 1000 && wire.Handshakes.Count == attempts; frame++)
            probe.Frame(0.05);
        return (server.Time.GetUtcNow() - start).TotalSeconds;
    }
}
