/*
 * Checks the socket service from both ends: the frames and handshakes that leave on the wire, and
 * the listeners, signals and models that incoming events reach. Most tests connect, register with
 * Hear, send an event with Push and compare what gathered in the heard list. The later tests go
 * past the service to the reactions built on it, namely taking up a running game, closing one
 * whose table is gone, and a command that waits for an answer.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Tests.Client.Server;

public sealed class SocketServiceTests : ServerLayerTest
{
    /// <summary>
    /// Gathers what listeners and signals report, in order. xUnit makes a new instance for each
    /// test case, so it starts empty.
    /// </summary>
    readonly List<string> heard = [];

    IGameplayModel Game => Get<IGameplayModel>();

    [Fact]
    public void An_event_goes_out_on_both_namespaces_as_one_text_and_is_dropped_while_disconnected()
    {
        (Settings.BuildConfig.IsMaintenanceByPass, Settings.ServerSettings.developmentBypassKey) = (true, "k");
        // Sent before there is a connection, so it must be missing from the frames below, as must
        // "lost", sent after the cut. Neither is queued for the next connection.
        Socket.Send("early");
        ConnectSocket();
        Socket.Send("hello", new { a = "₹" });
        Socket.Send("bare");
        Wire.Cut();
        Run();
        Socket.Send("lost");
        Run(3);

        // In Socket.IO 4 marks a message and 2 an event, so the filter drops the other packets.
        // Each Send gives two frames, the default namespace first. The payload travels as JSON
        // text inside a JSON string, hence the escaped quotes, while the rupee sign stays
        // unescaped and a missing payload becomes null.
        Assert.Equal(
            [
                """42["hello","{\"a\":\"₹\"}"]""", """42/socket,["hello","{\"a\":\"₹\"}"]""",
                """42["bare",null]""", """42/socket,["bare",null]""",
            ],
            Wire.FramesSent.Where(frame => frame.StartsWith("42", StringComparison.Ordinal)));
        // The second handshake is the reconnection after the cut, which must carry the token and
        // the bypass key again.
        Assert.Equal([(Player.Token, "k"), (Player.Token, "k")],
            Wire.Handshakes.Select(each => (each.BearerToken, each.Header("Key"))));
    }

    [Fact]
    public void A_bad_payload_or_a_failing_listener_costs_neither_the_other_listeners_nor_the_next_event()
    {
        ConnectSocket();
        // Registered ahead of Hear, so an exception that broke off the round would keep the event
        // from the second listener.
        Socket.Listen<NextResVo>("next", _ => throw new InvalidOperationException());
        Hear("next");

        // None of these holds a JSON object, the shape that both events have elsewhere in these
        // tests.
        foreach (var bad in new[] { null, "null", "7", "[]", "\"text\"", "true" })
        {
            Wire.Push("next", bad);
            Wire.Push("serverTime", bad);
        }

        Push("next", new { tableId = "T1" });
        Assert.Equal(["T1"], heard);
        // The first listener throws whenever it is called, so a single exception shows that only
        // the good event got as far as the listeners.
        Assert.Single(Swallowed);
        Swallowed.Clear();
    }

    [Fact]
    public void A_listener_that_ended_after_a_logout_is_not_called_by_the_next_connection()
    {
        ConnectSocket();
        var stop = Hear("next");
        Socket.Disconnect();
        // The listener is ended while there is no connection, and that must still count when the
        // next one is made.
        stop();

        ConnectSocket();
        Push("next", new { tableId = "T1" });
        Assert.Empty(heard);
    }

    [Fact]
    public void The_last_unheard_event_of_a_name_is_kept_for_one_replay()
    {
        ConnectSocket();
        Push("next", new { tableId = "first" });
        Push("next", new { tableId = "second" });
        Push("recentWinners", new { });
        Push("gameFinished", new { });
        // Listening alone delivers nothing that came earlier; the kept event waits for
        // CheckAndDispatchPendingEvent.
        Hear("next");

        // The second "next" is false because the first call used the event up, and recentWinners
        // gives false although it was pushed too. ToList makes each call just once, which matters
        // since a call changes what is kept.
        Assert.Equal([true, false, false],
            new[] { "next", "next", "recentWinners" }.Select(Socket.CheckAndDispatchPendingEvent).ToList());
        Assert.Equal(["second"], heard);
        Socket.ClearPendingEvents();
        Assert.False(Socket.CheckAndDispatchPendingEvent("gameFinished"));
    }

    [Theory]
    [InlineData("""{"tableId":"mine"}""", "mine")]
    [InlineData("""{"tableId":"other"}""", "change table")]
    [InlineData("""{"tableId":null}""", "no table")]
    [InlineData("{}", "no table")]
    public void A_replayed_event_of_another_table_asks_for_a_change_of_table(string payload, string outcome)
    {
        ConnectSocket();
        Game.CurrentTable = new() { tableId = "mine" };
        Get<GameSignals>().ChangeTable.AddListener(() => heard.Add("change table"));
        // Pushed before anyone listens, so the event is kept for the replay. Only an id that
        // differs from the current table's leads to ChangeTable, and then the listener is not
        // called; a null or missing id still reaches it.
        Push("next", payload);
        Hear("next");

        Socket.CheckAndDispatchPendingEvent("next");
        Assert.Equal([outcome], heard);
    }

    [Fact]
    public void The_servers_clock_and_count_reach_the_model()
    {
        ConnectSocket();
        // ServerTimezone receives the server's lead over the client's clock. The +05:30 offset
        // changes how the time is written but not the instant, so the result is 90 seconds. The
        // unreadable time sent next must leave that value standing.
        Wire.Push("serverTime", new { time = Local.Time.GetUtcNow().AddSeconds(90).ToOffset(TimeSpan.FromHours(5.5)) });
        Wire.Push("serverTime", new { time = "soon" });
        Wire.Push("onlineUserCountRes", new { count = 12 });
        Stage.Tick();

        Assert.Equal((TimeSpan.FromSeconds(90), 12), (Get<IServerModel>().ServerTimezone, Get<IServerModel>().OnlineUserCount));
    }

    [Theory]
    [InlineData("idle", """{"isReconnected":false}""", "unblock")]
    [InlineData("idle", """{"isReconnected":true,"status":"started"}""", "rejoin")]
    [InlineData("in game", """{"isReconnected":true,"status":"started"}""", "rejoin")]
    [InlineData("in game", """{"isReconnected":true}""", "unblock")]
    [InlineData("in game", """{"isReconnected":false}""", "ask T1")]
    [InlineData("in game", """{"isReconnected":false,"forceReconnect":true}""", "unblock")]
    [InlineData("in game", "[]", "unblock")]
    [InlineData("searching", """{"isReconnected":false}""", "ask ")]
    [InlineData("stale flag", """{"isReconnected":true,"status":"started"}""", "rejoin")]
    [InlineData("stale flag", """{"isReconnected":false}""", "unblock,LobbyScreen")]
    [InlineData("stale flag", "[]", "unblock,LobbyScreen")]
    public void An_offer_to_reconnect_is_taken_declined_or_asked_for_again(string state, string offer, string outcome)
    {
        ConnectSocket();
        // A "stale flag" is IsPlaying left on while the splash screen shows and no game scene is
        // loaded.
        Get<IPanelModel>().SetCurrentScreen(new(state switch
        {
            "in game" => PanelNames.GameplayScreen,
            "searching" => PanelNames.JoinWaitingScreen,
            _ => PanelNames.SplashScreen,
        }));
        (Game.IsPlaying, Game.IsMatching) = (state is "in game" or "stale flag", state == "searching");
        if (state == "in game")
        {
            Game.CurrentTable = new() { tableId = "T1" };
            LoadGameScene();
        }

        Get<AppSignals>().RemoveBlocker.AddListener(() => heard.Add("unblock"));
        Get<SocketSignals>().ReconnectGame.AddListener(_ => heard.Add("rejoin"));
        Push("reconnectGame", offer);

        // A search has no current table, so the id in its request is empty and the row expects
        // "ask " with the space at its end.
        var asked = Wire.Sent("forceReconnect").Select(request => $"ask {request!["tableId"]}");
        // Joined by kind, first signals, then requests, then panels, so the text says nothing of
        // the order between kinds.
        Assert.Equal(outcome, string.Join(',', [.. heard, .. asked, .. Panels.Select(panel => panel.Name)]));
        // A declined offer leaves a running game or search as it was, while a stale flag is
        // cleared in each of its rows, even when the game is rejoined.
        Assert.Equal((state == "in game", state == "searching"), (Game.IsPlaying, Game.IsMatching));
    }

    [Theory]
    [InlineData(true, "readyToStart", "Table T1 does not exist", true)]
    [InlineData(true, "readyToStart", "User had not joined any room", true)]
    [InlineData(true, "readyToStart", "Not your turn", false)]
    [InlineData(true, "leaveTable", "Table T1 does not exist", false)]
    [InlineData(false, "readyToStart", "Table T1 does not exist", false)]
    public void A_game_whose_table_is_gone_is_closed(bool playing, string cause, string message, bool closes)
    {
        ConnectSocket();
        Game.IsPlaying = playing;
        Get<GameSignals>().CloseGame.AddListener(() => heard.Add("closed"));

        // It takes all three to close the game: being in play, the cause readyToStart and one of
        // the two messages about a missing table. Otherwise no panel opens, the cast below gives
        // null and the click is skipped.
        Push("exception", new { cause, message });
        (Panels.SingleOrDefault() as AlertPopupVo)?.OnButtonClick!();

        Assert.Equal(closes ? ["closed", PanelNames.AlertPopup, PanelNames.LobbyScreen] : [],
            heard.Concat(Panels.Select(panel => panel.Name)));
    }

    [Theory]
    [InlineData("answer", 1, 0)]
    [InlineData("unload", 1, 0)]
    [InlineData("nothing", 0, 1)]
    public void A_socket_command_ends_by_its_answer_the_games_unloading_or_its_timeout(string what, int releases, int timeouts)
    {
        ConnectSocket();
        LoadGameScene();
        // Keeps the backend's own answer away, so that only the pong pushed below can end the
        // wait.
        Local.Backend.Faults.DropEvent("pong");
        var released = Start<PingPongSocketCommand>();
        // The command must still be waiting after this, or the rows that answer or unload would
        // log a timeout as well.
        Run(9);

        if (what == "answer")
            Wire.Push("pong");
        else if (what == "unload")
            Stage.Scenes.Unload(SceneNames.Game);
        Run(20);

        Assert.Equal((releases, timeouts), (released(), Lines.Count(line => line.Contains("Didn't receive pong"))));
        // However the wait ended, its listener on the unloading must be gone, or each command
        // would leave one behind.
        Assert.Equal(0, Stage.Scenes.Unloaded.ListenerCount);
    }

    /// <summary>
    /// Turns a null or empty table id into "no table", so that a delivered event without an id can
    /// be told from no event. The returned action ends the listening.
    /// </summary>
    Action Hear(string name) =>
        Socket.Listen<NextResVo>(name, next => heard.Add(string.IsNullOrEmpty(next.tableId) ? "no table" : next.tableId));

    /// <summary>
    /// Runs the client after the push, so the event has been handled on return. Tests that want
    /// several events to wait use Wire.Push itself.
    /// </summary>
    void Push(string name, object payload)
    {
        Wire.Push(name, payload);
        Run();
    }
}
