/*
 * Puts a running game in trouble with late, garbled, lost or doubled messages, a cut connection
 * and players who leave, and checks that it recovers or ends as the server says. A test seats the
 * player through Me, shapes the traffic through Wire or the table through Dealer, lets app time
 * pass and then reads the board, the sent messages and the wallet. Seat, latency and dice have to
 * be set before the step that they should affect. Most tests close with ExpectResult, when the
 * game should be over, or ExpectPlayable, when it must go on. The books are checked at disposal,
 * so a test that moves money wrongly fails there too.
 */
using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Journeys;

public sealed class GameFlowTests : TableJourney
{
    [Fact]
    public void A_second_game_after_a_win_starts_clean()
    {
        Me.SitDown().PlayUntilAsked(GameState.movePawn);
        Dealer.Win(App.Account);
        ExpectResult(PanelNames.WinnerScreen);
        Assert.True(App.Sees(Me.Game.WinAmount.ToRupees()));

        // A result of the last table that nobody listens for must not be taken for the next one's.
        Wire.Push("gameFinished", new { tableId = Me.Table.TableId, winner = "PL2" });
        App.Open(new ScreenVo(PanelNames.LobbyScreen));
        Dealer.FixedSeat = "PL4";
        Me.SitDown(GameMode.classic, 4);

        // One for each table. A single one would mean that the pushed result of the first table
        // kept the second game from starting.
        Assert.Equal(2, Wire.Sent("readyToStart").Count);
        ExpectPlayable();
    }

    // A result kept from the lobby that the game cannot read, or that names no table, is nobody's result here.
    [Theory]
    [InlineData("roundFinished", "null")]
    [InlineData("roundFinished", "\"Home\"")]
    [InlineData("roundFinished", """{"roundNo":1,"winners":["PL2"]}""")]
    [InlineData("gameFinished", "{}")]
    [InlineData("gameFinished", """{"tableId":null,"winner":"PL2"}""")]
    public void A_kept_result_that_is_no_result_of_this_table_does_not_keep_the_game_from_starting(string name, string payload)
    {
        // This has to come before SitDown: the event must already be waiting when the game opens.
        Wire.Push(name, payload);
        Me.SitDown();

        Assert.Single(Wire.Sent("readyToStart"));
        ExpectPlayable();
    }

    [Fact]
    public void A_turn_that_comes_while_the_board_is_set_out_is_shown_on_the_seat_of_its_player()
    {
        // As "PL2" I sit where "PL1" would: laying the board out hands each seat to another player.
        Dealer.FixedSeat = "PL2";
        // Search is used here and not SitDown, because the push below must land while IsSettingOut
        // is still true.
        var opening = App.Get<GameOpening>();
        Me.Search();
        App.Until(() => opening.IsSettingOut);
        // The deadline is written in the server's clock, which is the app's clock plus
        // ServerTimezone. With an offset of 5:30 and an app time of 10:00:00, the turn ends at
        // 15:30:10.
        var deadline = App.Time.GetUtcNow() + App.Get<IServerModel>().ServerTimezone + TimeSpan.FromSeconds(10);
        Wire.Push("next", new
        {
            tableId = Me.Table.TableId,
            player = "PL1",
            action = "rollDice",
            canMovePawns = Array.Empty<object>(),
            timeout = deadline.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'"),
            lives = new[] { 3, 3, 0, 0 },
        });
        App.Until(() => !opening.IsSettingOut);
        App.Until(() => Me.Game.TurnOf == "PL1");

        // Time has passed since the push, so the expected value is worked out anew, with the
        // offset taken off again. If setting out took 2 seconds, 8 are left.
        var left = (deadline - App.Time.GetUtcNow() - App.Get<IServerModel>().ServerTimezone).TotalSeconds;
        Assert.Equal(left, Me.Board.Players["PL1"].Seat.Timer.SecondsLeft, tolerance: 0.2);
        // Had the turn been bound to the place where "PL1" sat before the seats changed hands, the
        // countdown would run for the wrong player.
        Assert.Equal(0, Me.Board.Players["PL2"].Seat.Timer.SecondsLeft);
    }

    [Fact]
    public void A_failure_in_the_analytics_does_not_turn_a_win_into_a_loss()
    {
        Me.SitDown(GameMode.quick, 2);
        // The null config is there to make the event handling throw when the game is won; it
        // causes the NullReferenceException expected below.
        App.Get<Context>().Share(new EntryFeeEvents(App.Get<Analytics>(), App.Get<ICrashService>(), config: null!, App.Get<IUserModel>()));

        Dealer.Win(App.Account);

        // A journey stops once for each exception that the app swallows.
        var swallowed = Assert.Throws<InvalidOperationException>(() => App.Pass(10));
        Assert.IsType<NullReferenceException>(swallowed.InnerException);
        // The app must carry on after the exception that broke off the pass above, and still reach
        // the winner's screen.
        ExpectResult(PanelNames.WinnerScreen);
        Assert.Equal(["af_gameplayed", "af_quickludo_gameplayed", "af_2players_quick", "af_game_win"], App.EventsLogged().TakeLast(4));
    }

    [Fact]
    public void A_double_click_sends_one_intent()
    {
        Me.SitDown();
        // With the answer 300 ms away, the second click falls before the server has replied, so
        // only the client itself can hold it back.
        Wire.Latency = TimeSpan.FromMilliseconds(300);
        Dealer.ScriptDice(3);

        DoubleClick(Me.Board.Players["PL1"].Seat.Dice);
        Me.CatchUp();
        DoubleClick(Me.Board.Pawns["PW1-2"]);
        Me.CatchUp();

        var tableId = Me.Table.TableId;
        // Assert.Single fails on no message as well as on two, so a click that was lost would show
        // here too.
        Assert.Equal($$"""{"tableId":"{{tableId}}"}""", Assert.Single(Wire.Sent("rollDice"))!.ToJsonString());
        Assert.Equal($$"""{"pawn":"PW1-2","dice":3,"tableId":"{{tableId}}"}""", Assert.Single(Wire.Sent("movePawn"))!.ToJsonString());

        void DoubleClick(Node control)
        {
            App.ClickAt(control.CanvasCenter);
            App.ClickAt(control.CanvasCenter);
        }
    }

    [Fact]
    public void Bad_events_neither_stall_the_queue_nor_keep_the_result_away()
    {
        Me.SitDown();
        // A ready piece of JSON. In the $$ strings below the outer brace is literal and the inner
        // pair is the hole, so {{{table}},"dice":9} becomes {"tableId":"...","dice":9}.
        var table = $"\"tableId\":\"{Me.Table.TableId}\"";
        string[] names =
        [
            "next", "rollDiceRes", "movePawnRes", "gameFinished", "roundFinished", "discardGame", "playerLeftTable", "deliverMessage",
            "deliverEmoji", "reinitializeTable", "leftPlayerList",
        ];
        foreach (var name in names)
        {
            // The first payload is none at all and the second is the JSON word null. Eleven names
            // with seven payloads make 77 events, and none of them may hold up those behind it.
            foreach (var payload in (string?[])[null, "null", "7", "\"text\"", "[1]", "{}", """{"tableId":"other","winner":"PL2"}"""])
                Wire.Push(name, payload);
        }

        // From here on the events are well formed but wrong in their values: a player, pawn, cell
        // or action that does not exist, a die of 9, six lives, a missing list. This first one
        // causes the crash report expected at the end.
        Wire.Push("next", $$"""{{{table}},"player":"PL9","action":"rollDice"}""");
        Wire.Push("next", $$"""{{{table}},"player":"PL1","action":"dance","timeout":"soon","lives":[3,3,3,3,3,3]}""");
        Wire.Push("next", $$"""{{{table}},"player":"PL1","action":"movePawn"}""");
        Wire.Push("next", $$"""{{{table}},"player":"PL1","action":"movePawn","canMovePawns":[null,{"pawn":"PW7-1","dices":[9]}]}""");
        Wire.Push("rollDiceRes", $$"""{{{table}},"playerId":"PL1","dice":9}""");
        Wire.Push("rollDiceRes", $$"""{{{table}},"playerId":"PL1","dice":"many"}""");
        Wire.Push("movePawnRes", """{"movedPawns":[{"pawn":"PW9-9","position":"3","usedDice":2}]}""");
        Wire.Push("movePawnRes", """{"movedPawns":[null,{"pawn":"PW1-1","position":"Moon","usedDice":77}]}""");
        Wire.Push("playerLeftTable", """{"player":"PL7"}""");
        Wire.Push("deliverEmoji", """{"sender":"PL2","emojiIndex":999}""");
        Wire.Push("deliverMessage", """{"sender":"nobody","message":"<b>"}""");
        // The one sound result comes last, behind all the bad events, so it can only be shown if
        // the queue got through them.
        Dealer.Win(App.Account);

        ExpectResult(PanelNames.WinnerScreen);
        Assert.NotEmpty(Wire.Sent("changeTable"));
        ExpectCrashReport("Unexpected player: PL9");
    }

    [Fact]
    public void The_late_record_of_a_table_left_behind_scores_nothing_here()
    {
        Me.SitDown(GameMode.furious4, players: 4);

        // The scores name no table; the turn that follows them names the one that they are of.
        Wire.Push("movePawnRes", """{"movedPawns":[],"scores":{"PL1":0,"PL2":4,"PL3":4,"PL4":8}}""");
        Wire.Push("next", """{"tableId":"former","player":"PL1","action":"rollDice","canMovePawns":[],"lives":[3,3,3,3]}""");

        Me.CatchUp();
        // The turn names "former" and not this table. The client's answer to that is to send
        // changeTable, which is the sign looked for here.
        Assert.NotEmpty(Wire.Sent("changeTable"));
    }

    [Fact]
    public void Moves_whose_turn_after_them_is_lost_are_shown_all_the_same()
    {
        Me.SitDown(GameMode.furious4, players: 4).PlayUntilAsked();

        // Nothing more comes from the server while it waits for my roll.
        Wire.Push("movePawnRes", """{"movedPawns":[],"scores":{"PL1":0,"PL2":4,"PL3":4,"PL4":8}}""");
        // Scores are held until the turn after them tells whose they are. No turn comes here, so
        // this wait has to be long enough for the client to stop waiting.
        App.Pass(3);

        Assert.True(Me.Queue!.IsIdle);
        // The 8 is the score of "PL4", and no other player in the pushed record has it.
        Assert.Contains("8", App.Texts);
    }

    [Fact]
    public void A_burst_is_shown_in_order_and_the_board_catches_up()
    {
        Me.SitDown(players: 4).PlayUntil(() => Me.IsInStep && Me.Table.Turn == "PL3");
        // Frames pile up for four seconds while the app runs on, and are let go all at once when
        // this is cleared.
        Wire.IsHolding = true;
        App.Pass(4);
        Wire.IsHolding = false;

        Me.CatchUp();
        // The client must work through the held frames themselves and not ask the server for its
        // last event.
        Assert.Empty(Wire.Sent("getLastGameEvent"));
        ExpectPlayable();
    }

    [Fact]
    public void Quitting_loses_the_game()
    {
        Me.SitDown(players: 4);
        // The delay keeps the request to leave under way long enough for the overlay to be seen
        // and pictured below.
        Wire.Latency = TimeSpan.FromSeconds(0.5);
        App.Back();
        App.Click("YES");

        Assert.True(Me.IsBlocked && App.Sees("Leaving the match"));
        App.SavePicture("states/BlockerScreen-leaving");
        ExpectResult(PanelNames.LostScreen);
        Assert.Single(Wire.Sent("leaveTable"));
        Assert.Equal(MoneyAtFirst - Me.Game.EntryAmount, Money);
    }

    [Fact]
    public void Opponents_who_leave_are_taken_off_the_board_and_the_last_one_gives_me_the_game()
    {
        Me.SitDown(GameMode.furious4);
        Dealer.RemoveOpponent(App.Account, "PL3");
        // The wait outlasts the farewell; the checks on pawns, cell and player list hold only
        // after it.
        App.Pass(5.2f);

        Assert.All(Me.Board.Players["PL3"].Pawns, pawn => Assert.False(pawn.IsShown));
        Assert.Empty(Me.Board.Cells["14"].PawnIds);
        Assert.Equal(["PL1", "PL2", "PL4"], Me.Game.CurrentTable!.players.Select(player => player.playerId));
        ExpectPlayable();

        // With these two gone no opponent is left, which ends the game in my favour.
        Dealer.RemoveOpponent(App.Account, "PL2");
        Dealer.RemoveOpponent(App.Account, "PL4");
        ExpectResult(PanelNames.WinnerScreen);
    }

    [Fact]
    public void A_leaving_that_does_not_name_this_table_takes_nobody_off_its_board()
    {
        Me.SitDown(players: 4);
        // My own id is tried as well, since a leaving wrongly taken for mine would hit the whole
        // game and not just one seat.
        foreach (var player in (string[])["PL2", Me.Game.MyPlayerId])
        {
            // The table is named wrongly, as null, or not at all: the last gives just
            // {"player":"PL2"}.
            foreach (var table in (string[])[",\"tableId\":\"the last one\"", ",\"tableId\":null", ""])
                Wire.Push("playerLeftTable", $$"""{"player":"{{player}}"{{table}}}""");
        }
        // As long as a real farewell needs, so that one begun by mistake would have removed the
        // pawns by now.
        App.Pass(5.2f);

        Assert.All(Me.Board.Players["PL2"].Pawns, pawn => Assert.True(pawn.IsShown && Me.Board.Cells[pawn.CurrentCellId].PawnIds.Contains(pawn.Id)));
        Assert.Equal(4, Me.Game.CurrentTable!.players.Count);
        ExpectPlayable();
    }

    // The board is rebuilt from the server's record while a farewell runs, and the server is asked again who has left: a player
    // who has left is seen off once more, and one whose leaving the server never meant (made up here) stays, as the record seats him.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rebuild_during_a_farewell_leaves_the_table_as_the_server_has_it(bool hasLeft)
    {
        Me.SitDown(players: 4);
        // RemoveOpponent takes the player off the server's table, while the bare push tells only
        // the client. The record that the board is rebuilt from therefore lacks "PL2" in the first
        // case and still seats him in the second.
        if (hasLeft)
            Dealer.RemoveOpponent(App.Account, "PL2");
        else
            Wire.Push("playerLeftTable", $$"""{"player":"PL2","tableId":"{{Me.Table.TableId}}"}""");
        App.Until(() => Wire.Received("playerLeftTable").Count > 0);
        // One frame lets the client take up the message before the connection is cut.
        App.Frame();
        Wire.Cut();
        // The overlay must be seen to come before its going is awaited; otherwise the next wait
        // would end at once, before the rebuild.
        App.Until(() => Me.IsBlocked);
        App.Until(() => !Me.IsBlocked);
        App.Pass(5.5f);

        Assert.All(Me.Board.Players["PL2"].Pawns, pawn =>
            Assert.Equal(!hasLeft, pawn.IsShown && Me.Board.Cells[pawn.CurrentCellId].PawnIds.Contains(pawn.Id)));
        Assert.Equal(hasLeft ? 3 : 4, Me.Game.CurrentTable!.players.Count);
        ExpectPlayable();
    }

    [Fact]
    public void Three_missed_turns_lose_the_game()
    {
        Me.SitDown();
        // Nobody rolls, so each of my turns runs out and costs a life: 3 falls to 2, then to 1,
        // and the third miss ends the game.
        foreach (var lives in (int[])[2, 1])
        {
            App.Until(() => Me.Table.Lives["PL1"] == lives, 60);
            Me.CatchUp();
        }

        ExpectResult(PanelNames.LostScreen);
    }

    [Fact]
    public void A_table_that_never_starts_is_asked_after_and_then_discarded()
    {
        // A frame rewritten to null is dropped, so the client never hears that the game has
        // started.
        Wire.RewriteFrame = frame => frame.Contains("\"readyToStartAck\"") || frame.Contains("\"next\"") ? null : frame;
        Me.Search();
        App.WaitForText("Waiting for players");
        App.Pass(14);
        App.SavePicture("states/WaitingForPlayers");
        // The client first repeats readyToStart, four in all by now, and turns to checkIfJoined
        // only after that.
        Assert.Equal((4, 0), (Wire.Sent("readyToStart").Count, Wire.Sent("checkIfJoined").Count));
        App.Pass(7);
        Assert.Equal(2, Wire.Sent("checkIfJoined").Count);
        ExpectCrashReport("attempt number is 3");

        Dealer.Discard(App.Account);
        App.WaitForText("Other user didn't join the game. Please try again");
        ExpectWalletInStep();
        App.Click("OK");
        App.WaitFor(PanelNames.PlayCounterScreen);
        // A discarded table costs nothing: the entry amount is back.
        Assert.Equal(MoneyAtFirst, Money);
    }

    [Fact]
    public void A_next_turn_that_never_comes_is_reported_once()
    {
        var reports = new List<string>();
        App.Get<ServerSignals>().SendReport.AddListener(reports.Add);
        // Far longer than the 49 seconds passed below, so that the server does not end a turn by
        // itself meanwhile.
        App.Backend.Config.TurnTime = TimeSpan.FromMinutes(5);
        Me.SitDown();
        // Set only after sitting down, because the first turn has to arrive for the roll to be
        // possible.
        Wire.RewriteFrame = frame => frame.Contains("\"next\"") ? null : frame;
        Dealer.ScriptDice(2);
        Me.Roll();

        App.Pass(19);
        Assert.Empty(reports);
        App.Pass(30);
        // Assert.Single also guards against a report that is repeated while the wait goes on.
        Assert.EndsWith($"TableID : {Me.Table.TableId} : doesn't receive next message", Assert.Single(reports));
    }

    [Fact]
    public void A_turn_that_is_taken_slowly_is_not_reported_as_a_missing_next_turn()
    {
        var reports = new List<string>();
        App.Get<ServerSignals>().SendReport.AddListener(reports.Add);
        Me.SitDown(GameMode.furious4, players: 4);

        App.Pass(14);
        Me.PlayUntil(() => Me.IsInStep && Me.Table.Turn != "PL1");

        Assert.Empty(reports);
    }

    [Fact]
    public void A_result_without_a_winner_leads_home()
    {
        Me.SitDown();
        Wire.Push("gameFinished", new { tableId = Me.Table.TableId });

        App.WaitForText("Unable to get the match result.");
        App.Back();
        App.Click("Home");
        App.WaitFor(PanelNames.LobbyScreen);
    }

    [Fact]
    public void A_forced_logout_closes_the_game_and_lifts_the_overlay()
    {
        Me.SitDown();
        // The logout is held back until leaving has been confirmed, so that it arrives while the
        // game is already on its way out.
        Wire.IsHolding = true;
        Wire.Push("forceLogout", new { cause = "Signed in elsewhere" });
        App.Back();
        App.Click("YES");
        Wire.IsHolding = false;

        App.WaitFor(PanelNames.LoginScreen);
        Assert.False(Me.IsOpen || Me.IsBlocked);
    }

    [Fact]
    public void A_preloaded_scene_starts_on_the_next_request_and_a_cancelled_one_never()
    {
        var (open, tournaments) = (App.Get<AppSignals>().OpenGame, App.Get<ITournamentModel>());
        // The table is set by hand because no search has run; it exists only in the client.
        Me.Game.CurrentTable = new() { tableId = "T1", myPlayerId = "PL1", players = [new() { playerId = "PL1" }] };
        Wire.RewriteFrame = frame => frame.Contains("\"exception\"") ? null : frame;
        var starts = 0;
        App.Get<GameSignals>().StartGame.AddListener(() => starts++);

        Request(preload: true);
        tournaments.gameSceneLoadOperation!.Cancel();
        // The cancelled load must not block a new one, and a preload alone must not open the game.
        Request(preload: true);
        Assert.False(Me.IsOpen);
        Request(preload: false);
        // A second request for a game that is already open must not start it again, hence one
        // start below.
        Request(preload: false);

        Assert.Equal((true, 1, null), (Me.IsOpen, starts, tournaments.gameSceneLoadOperation));

        void Request(bool preload)
        {
            App.Stage.Enter(() => open.Dispatch(preload));
            App.Pass(0.2f);
        }
    }
}
