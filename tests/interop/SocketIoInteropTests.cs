/*
 * Runs the game's socket client against a real Socket.IO server to check the handshake, payloads,
 * pings, reconnection and refusals. Each test starts a ReferenceServer and connects a SocketProbe
 * to it, then triggers the server's special events by emitting their names. Waiting for real
 * traffic goes through Take and Until, while Frame is given the seconds that a retry or timeout
 * needs. The expected events and counts depend on the handlers in server.js, so the two must
 * change together.
 */
using System.Text.Json;
using Tarvelo.Engine.Net;
using Tarvelo.Testing;

namespace Tarvelo.Interop;

public sealed class SocketIoInteropTests
{
    [Fact]
    public void One_connection_carries_both_namespaces_and_the_handshake_headers()
    {
        using var server = new ReferenceServer();
        using var probe = Connect(server);
        // The server would close the link over an event sent to /socket during its slow join.
        // Connected must therefore wait until both namespaces are joined.
        probe.Client.Connected += _ => probe.Client.Emit("echo", "sent as soon as the link counts as connected");

        // The count of 1 comes from the server's engine and shows that both namespaces share one
        // connection.
        Assert.Equal("""{"authorization":"Bearer token","key":"bypass","connections":1}""", probe.Take("welcome").Arguments.Single());
        Assert.Equal(["/", "/socket"], [probe.Take("echo").Namespace, probe.Take("echo").Namespace]);
        Assert.Empty(probe.Errors);
    }

    /// <summary>
    /// The last text takes 17 bytes in UTF-8, so 30,000 repeats make 510,000 bytes, a large message
    /// that must still pass. The middle one mixes quotes, a line break and U+2028, which escaping
    /// could spoil.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("{\"message\":\"नमस्ते ₹ 🎲 \\\" \n\u2028\"}", 1)]
    [InlineData("लूडो🎲x", 30_000)]
    public void A_payload_comes_back_as_the_one_text_that_it_was(string? text, int repeats)
    {
        using var server = new ReferenceServer();
        using var probe = Connect(server);
        var payload = text is null ? null : string.Concat(Enumerable.Repeat(text, repeats));
        probe.Take("welcome");

        probe.Client.Emit("echo", payload);

        // Both namespaces echo the payload. Reading it as a single JSON string shows that
        // JSON-looking text was not sent as an object.
        foreach (var echo in new[] { probe.Take("echo"), probe.Take("echo") })
            Assert.Equal(payload, JsonSerializer.Deserialize<string>(echo.Arguments.Single()));
    }

    [Fact]
    public void Oversized_and_binary_messages_are_dropped_in_both_directions_and_the_link_goes_on()
    {
        using var server = new ReferenceServer();
        using var probe = Connect(server);
        probe.Take("welcome");

        // With its packet framing this exceeds the server's default limit of a million bytes,
        // which would close the link if it were sent.
        probe.Client.Emit("echo", new string('x', 1_000_000));
        probe.Client.Emit("junk", null);

        // The server sends this after the oversized and binary messages, so its arrival means that
        // those two have already been passed over.
        Assert.Equal("""{"tableId":"T1"}""", probe.Take("good").Arguments.Single());
        Assert.Empty(probe.Events);
        Assert.Contains("Dropped an oversized message", probe.Errors);
        Assert.Equal(0, probe.Disconnects);
    }

    [Fact]
    public void The_servers_pings_are_answered()
    {
        using var server = new ReferenceServer(pingInterval: 20);
        using var probe = Connect(server);

        // The server emits a heartbeat event for each pong it receives, so three of them mean
        // three answered pings.
        probe.Until(() => probe.Events.Count(each => each.Name == "heartbeat") >= 3);

        Assert.Equal((1, 0), (probe.Connects, probe.Disconnects));
    }

    [Fact]
    public void The_client_comes_back_after_a_restart_of_the_server()
    {
        using var first = new ReferenceServer();
        using var probe = Connect(first);
        probe.Take("welcome");

        first.Dispose();
        probe.Until(() => probe.Disconnects == 1);
        // Lets the first retry run while nothing is listening, which adds the second error.
        probe.Frame(seconds: 5);
        probe.Until(() => probe.Errors.Count == 2);
        // The probe keeps its address, so the new server must take over the old port.
        using var second = new ReferenceServer(first.Port);
        probe.Frame(seconds: 5);

        probe.Take("welcome");
        Assert.Equal((2, 1), (probe.Connects, probe.Disconnects));
    }

    [Fact]
    public void A_silent_link_is_given_up_after_the_ping_interval_and_timeout()
    {
        using var server = new ReferenceServer(pingInterval: 100_000);
        using var probe = Connect(server);
        probe.Take("welcome");
        probe.Client.Emit("silence", null);
        // The server now stops reading and holds back its output but leaves the connection open,
        // so the client has nothing but the silence to go by.
        probe.Take("silenced");

        // The interval of 100 seconds and the server's timeout of 20 make 120: the link must hold
        // at 119 and be given up one second later.
        probe.Frame(seconds: 119);
        Assert.True(probe.Client.IsConnected);
        probe.Frame(seconds: 1);
        Assert.False(probe.Client.IsConnected);

        probe.Frame(seconds: 5);
        probe.Take("welcome");
    }

    [Fact]
    public void A_refusal_and_a_dismissal_are_understood()
    {
        using var server = new ReferenceServer();
        using var stranger = Connect(server, token: "forged");
        stranger.Until(() => stranger.Errors.Count > 0);
        Assert.Equal(["""refused: {"message":"Unauthorized"}"""], stranger.Errors);
        // A token refused by the main namespace must not count as a connection, even briefly.
        Assert.Equal(0, stranger.Connects);

        using var probe = Connect(server);
        probe.Take("welcome");
        probe.Client.Emit("dismiss", null);
        probe.Until(() => probe.Disconnects == 1);
        Assert.Equal(["dismissed by the server"], probe.Errors);
    }

    [Fact]
    public void A_namespace_that_refuses_us_is_asked_three_times_and_then_given_up()
    {
        using var server = new ReferenceServer();
        using var revoked = Connect(server, token: "revoked");
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            revoked.Until(() => revoked.Errors.Count == attempt);
            revoked.Frame(seconds: 5);
        }
        // Leaves ample time for a fourth attempt, which must not come.
        revoked.Frame(seconds: 30);

        Assert.Equal(Enumerable.Repeat("""refused: {"message":"Revoked"}""", 3), revoked.Errors);
        // This token is admitted to the main namespace and refused by /socket, so joining one of
        // the two does not count as connected. Giving up is reported once, not per attempt.
        Assert.Equal((0, 0, 1), (revoked.Connects, revoked.Disconnects, revoked.Refusals));
    }

    /// <summary>
    /// The token selects the server's behaviour: "token" is admitted, "revoked" fails at /socket,
    /// and others fail at the main namespace.
    /// </summary>
    static SocketProbe Connect(ReferenceServer server, string token = "token") =>
        new($"http://127.0.0.1:{server.Port}", Network.Real().OpenSocket, token);
}
