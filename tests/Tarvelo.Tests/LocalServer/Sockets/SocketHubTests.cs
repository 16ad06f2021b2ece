/*
 * Checks the server's socket layer at the level of raw frames: which ones are handled, refused or
 * logged, and when a link is closed. Each test opens links through `Player.Connect` or directly
 * through `Server.Connect`, feeds them frames or events, and moves the rig's clock to trigger
 * pings, timeouts and delays. The constructor registers a handler for the event `note` that
 * appends its text to `heard`, which shows what got through to the server's code.
 */
using Tarvelo.LocalServer.Sockets;

namespace Tarvelo.Tests.LocalServer.Sockets;

public sealed class SocketHubTests : ServerTest
{
    /// <summary>
    /// Starts empty for each test, since xUnit creates a new instance of the class for every one.
    /// </summary>
    readonly List<string> heard = [];

    public SocketHubTests() => Server.Sockets.On<Note>("note", (_, note) => heard.Add(note.Text));

    [Fact]
    public void An_event_counts_once_though_it_comes_on_both_namespaces()
    {
        var link = Player.Connect();

        // The same event on the default namespace and on `/socket`. The payload is JSON text
        // inside a JSON string, which is the form the server reads.
        link.Connection.Receive("""42["note","{\"text\":\"नमस्ते\"}"]""");
        link.Connection.Receive("""42/socket,["note","{\"text\":\"नमस्ते\"}"]""");

        Assert.Equal(["नमस्ते"], heard);
        // The copy that doesn't count isn't treated as bad input either.
        Assert.Empty(Rig.Log);
        Assert.Equal("""42/socket,["serverTime",{"time":"2026-06-17T09:00:00.000Z"}]""", link.Frames[3]);
    }

    [Fact]
    public void A_ping_event_is_answered_with_a_pong_without_payload()
    {
        var link = Player.Connect();

        link.Emit("ping");

        Assert.Equal("""42/socket,["pong"]""", link.Frames[^1]);
    }

    [Fact]
    public void Bad_input_is_logged_and_dropped_and_the_next_good_event_is_handled()
    {
        var link = Player.Connect();
        // Covers empty and non-Socket.IO text, missing or non-text event names, payloads that
        // aren't JSON text or hold no object, an unknown event, a lone surrogate, and a payload
        // over `MaxPayload`, since the JSON around the x's adds to their length.
        string[] bad =
        [
            "", "hello", "42/socket,", "42/socket,[]", "42/socket,[7]", """42/socket,["note",{"text":"not a string"}]""",
            """42/socket,["note","[1]"]""", """42/socket,["note",null]""", """42/socket,["unknown","{}"]""",
            """42/socket,["note","\ud800"]""",
            $$"""42/socket,["note","{\"text\":\"{{new string('x', SocketConnection.MaxPayload)}}\"}"]""",
        ];

        Array.ForEach(bad, link.Connection.Receive);
        link.Emit("note", new { text = "good" });

        // One log entry for each bad frame; the good event after them shows that the link
        // survived.
        Assert.Equal(bad.Length, Rig.Log.Count);
        Assert.Equal(["good"], heard);
    }

    // A client that waits on an answer, as a leave does, hears that the event was refused, and not what it held.
    [Theory]
    [InlineData("not a string", "its payload does not read")]
    [InlineData("too long", "tableId may hold at most")]
    public void A_refused_event_is_answered_with_an_exception_that_names_it(string fault, string reason)
    {
        var link = Player.Connect();

        // The cast gives both branches the type `object`, so one case sends 3000 letters and the
        // other a number where text is expected.
        link.Emit("leaveTable", new { tableId = fault == "too long" ? new string('W', 3000) : (object)7 });

        var refusal = link.Last("exception");
        Assert.Equal("400 leaveTable", refusal.Texts("code cause"));
        Assert.Contains(reason, refusal.Text("message"));
        // The long value must not be echoed back in the refusal.
        Assert.DoesNotContain("WWW", refusal.ToJsonString());
    }

    [Fact]
    public void A_forged_token_joins_nothing_and_an_ended_session_is_told_to_log_out()
    {
        var forged = new RawPlayer(Rig, Player.Id, Player.Token + "x").Connect();
        // Signing in again ends the first session, so `Player` now holds a stale token while its
        // signature is still genuine.
        Rig.SignIn();
        var stale = Player.Connect();

        forged.Emit("note", new { text = "forged" });
        stale.Emit("note", new { text = "stale" });

        // The first frame belongs to the opening of the link and is skipped; after it comes only
        // the Socket.IO connect error.
        Assert.Equal(["""44{"message":"Unauthorized"}"""], forged.Frames[1..]);
        Assert.True(forged.IsClosed);
        Assert.Equal(["forceLogout"], stale.Events.Select(each => each.Name));
        Assert.True(stale.IsClosed);
        Assert.Empty(heard);
        Assert.False(Server.Sockets.IsOnline(Player.Id));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("a.b.c")]
    public void A_link_without_a_genuine_token_is_closed_even_if_it_answers_pings_and_never_asks_to_join(string? token)
    {
        // Built by hand instead of through `Player.Connect`, so it never sends a frame asking to
        // join a namespace.
        var silent = new RawLink();
        silent.Connection = Server.Connect(new("GET", "/socket.io/", token is null ? [] : [new("Authorization", $"Bearer {token}")]),
            silent)!;
        // One millisecond short of the first ping interval the link is still open; the next
        // advance closes it exactly on time.
        Rig.Time.Advance(SocketConnection.PingInterval - TimeSpan.FromMilliseconds(1));
        Assert.False(silent.IsClosed);

        Rig.Time.Advance(TimeSpan.FromMilliseconds(1));

        Assert.True(silent.IsClosed);
        // The counterpart: a link with a good token has an account and outlives four intervals.
        Assert.True(Player.Connect().Connection.Account is not null);
        Rig.Time.Advance(SocketConnection.PingInterval * 4);
        Assert.True(Server.Sockets.IsOnline(Player.Id));
    }

    [Fact]
    public void A_link_is_kept_only_while_its_token_is_good_joined_or_not()
    {
        var revoked = Player.Token;
        var player = Rig.SignIn();
        var replaced = player.Token;
        player = Rig.SignIn();
        var ending = player.Connect();
        // The first two tokens were ended by the later sign-ins. The third is good, yet its link
        // is closed too, because `Open` sends only `40`, which asks for the default namespace and
        // not for `/socket`.
        List<RawLink> unjoined = [Open(revoked), Open(replaced), Open(player.Token)];

        Rig.Time.Advance(SocketConnection.PingInterval);

        Assert.All(unjoined, link => Assert.True(link.IsClosed));
        Assert.False(ending.IsClosed);

        // Ended as by its age, or by anything but a sign-in, which closes the player's link itself.
        Server.Run(() => Server.Sessions.End(player.Account));
        // Ending the session directly doesn't go through a sign-in; by the next interval the link
        // has been told to log out and is closed.
        Rig.Time.Advance(SocketConnection.PingInterval);
        Assert.Equal("forceLogout", ending.Events.Last().Name);
        Assert.True(ending.IsClosed);
        Assert.False(Server.Sockets.IsOnline(player.Id));

        RawLink Open(string token)
        {
            var link = new RawLink();
            link.Connection = Server.Connect(new("GET", "/socket.io/", [new("Authorization", $"Bearer {token}")]), link)!;
            link.Connection.Receive("40");
            return link;
        }
    }

    /// <summary>
    /// Browsers add an `Origin` header to such requests; with one present, `Connect` returns null
    /// although the token is good.
    /// </summary>
    [Fact]
    public void A_handshake_from_a_web_page_is_refused_even_with_a_token() =>
        Assert.Null(Server.Connect(new("GET", "/socket.io/",
            [new("Authorization", $"Bearer {Player.Token}"), new("Origin", "https://page.example")]), new RawLink()));

    [Fact]
    public void A_link_lives_as_long_as_it_answers_pings()
    {
        var link = Player.Connect();
        Rig.Time.Advance(SocketConnection.PingInterval * 4);
        link.AnswersPings = false;
        // This interval brings a ping that goes unanswered; the link stays open until
        // `PingTimeout` has passed as well.
        Rig.Time.Advance(SocketConnection.PingInterval);
        Assert.False(link.IsClosed);

        Rig.Time.Advance(SocketConnection.PingTimeout);

        Assert.True(link.IsClosed);
        Assert.False(Server.Sockets.IsOnline(Player.Id));
    }

    [Fact]
    public void A_new_link_replaces_a_silent_one_without_the_player_going_offline()
    {
        var wentOffline = false;
        Server.Sockets.Disconnected += _ => wentOffline = true;
        var dead = Player.Connect();
        // From here the old link neither receives frames nor has its events handled, but it isn't
        // closed.
        Server.Sockets.Silence(Player.Id);
        // Cleared so that the count below covers only frames sent after the silence began.
        dead.Frames.Clear();
        dead.Emit("note", new { text = "lost" });

        var fresh = Player.Connect();
        Rig.Time.Advance(TimeSpan.FromMinutes(1));
        Server.Sockets.Send(Player.Id, "news", new { text = "hello" });

        // The old link got nothing and was left open, and replacing it didn't raise
        // `Disconnected`.
        Assert.Equal((0, false, false), (dead.Frames.Count, dead.IsClosed, wentOffline));
        Assert.Equal("hello", Pick(fresh.Last("news"), "text"));
        Assert.Empty(heard);
    }

    [Fact]
    public void Event_faults_drop_delay_and_garble_as_often_as_asked()
    {
        var link = Player.Connect();
        Server.Faults.DropEvent("note", times: 1);
        link.Emit("note", new { text = "dropped" });
        // Applies to one event only, so `late` is held for three seconds while `prompt` overtakes
        // it.
        Server.Faults.DelayEvent("note", TimeSpan.FromSeconds(3), times: 1);
        link.Emit("note", new { text = "late" });
        link.Emit("note", new { text = "prompt" });
        Rig.Time.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(["prompt", "late"], heard);

        // Faults work on outgoing events too: the given text replaces the payload unchanged, which
        // makes the frame invalid JSON.
        Server.Faults.GarbleEvent("news", "{oops");
        Server.Sockets.Send(Player.Id, "news", new { });
        Assert.Equal("""42/socket,["news",{oops]""", link.Frames[^1]);
    }

    [Fact]
    public void A_cancelled_timer_never_runs_even_when_it_was_already_due()
    {
        Server.Run(() =>
        {
            // Declared ahead because the first callback captures it before the second timer
            // exists. This relies on a zero delay not running the callback inside `After`.
            IDisposable? second = null;
            Server.Clock.After(TimeSpan.Zero, () => second!.Dispose());
            second = Server.Clock.After(TimeSpan.FromSeconds(1), () => heard.Add("cancelled"));
            Server.Clock.After(TimeSpan.FromSeconds(1), () => heard.Add("kept"));
        });

        // A single advance makes all three timers due, so the second is disposed when its time has
        // already passed.
        Rig.Time.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal(["kept"], heard);
    }

    sealed record Note(string Text);
}
