/*
 * Checks that a game on a failing link comes back to what the server has: still playable, ended
 * with its result, refunded with a reason, or left for the lobby. The tests seat the player
 * through Me, decide the game's fate through Dealer or the backend, break the link through Wire or
 * Suffer, and then read screens, money and frames. The hooks RewriteFrame and LoseSent stay in
 * force until they are set to null, and a null from RewriteFrame drops the frame, so the place
 * where a test sets or clears a hook decides which connection it touches.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tarvelo.Client.Server;

namespace Tarvelo.Tests.Journeys;

public sealed class BadLinkTests : BadLinkJourney
{
    /// <summary>
    /// Crosses the nine moments with the four losses, which makes 36 cases. A value added to either
    /// enum joins by itself, but it needs its own case in Reach or Suffer to do anything special.
    /// </summary>
    public static TheoryData<Moment, Loss> EveryMomentAndLoss
    {
        get
        {
            var cases = new TheoryData<Moment, Loss>();
            foreach (var moment in Enum.GetValues<Moment>())
                Array.ForEach(Enum.GetValues<Loss>(), loss => cases.Add(moment, loss));
            return cases;
        }
    }

    public static TheoryData<Loss> EveryLoss => [.. Enum.GetValues<Loss>()];

    [Theory]
    [MemberData(nameof(EveryMomentAndLoss))]
    public void The_game_goes_on_after_a_loss(Moment moment, Loss loss)
    {
        Reach(moment);
        Suffer(loss);

        Me.CatchUp();
        Assert.Equal([PanelNames.GameplayScreen], App.OpenPanels);
        ExpectPlayable();
        // The loss must cost the player nothing: no life is gone, the server refused nothing, the
        // table was joined once rather than searched for anew, and the entry fee was taken exactly
        // once.
        Assert.Equal(3, Me.Table.Lives["PL1"]);
        Assert.Empty(Dealer.Refusals);
        Assert.Single(Wire.Sent("joinTable"));
        Assert.Equal(MoneyAtFirst - Me.Game.EntryAmount, Money);
    }

    [Fact]
    public void The_back_key_does_not_leave_the_player_at_a_table_that_is_gone()
    {
        Me.SitDown();
        Wire.Push("exception", new { cause = "readyToStart", message = "Table T1 does not exist" });
        App.WaitFor(PanelNames.AlertPopup);
        // Back is pressed while the alert is up. The alert has to survive it, because its Okay
        // button is clicked next and is the way to the lobby.
        App.Back();
        App.Click("Okay");

        App.WaitFor(PanelNames.LobbyScreen);
    }

    // A damaged table id opens a board for a table that cannot be reached: nothing that names it is answered but with a refusal.
    [Theory]
    [InlineData("refused")]
    [InlineData("unanswered")]
    public void A_board_that_never_starts_can_be_left_with_a_message(string leave)
    {
        var damaged = new string('W', 3000);
        // The backslashes in the pattern are optional, so it finds the id in plain JSON as well as
        // in JSON that is escaped inside a string. Only the characters up to the closing quote or
        // backslash are replaced, which leaves the frame well formed.
        Wire.RewriteFrame = frame => frame.Contains("\"joinTableRes\"")
            ? Regex.Replace(frame, @"(\\?""tableId\\?"":\\?"")[^""\\]+", "${1}" + damaged)
            : frame;
        // Here even the server's refusals are dropped, so the client hears nothing at all about
        // its table and has to give up waiting by itself.
        if (leave == "unanswered")
            App.Backend.Faults.DropEvent("exception");
        App.SearchTable();
        App.WaitFor(PanelNames.GameplayScreen, 60);
        App.Pass(31);

        App.Back();
        App.Click("YES");
        App.WaitForText("Oops!", 12);
        Assert.True(App.Sees("Unable to get the match result"));
        App.Click("Home");

        App.WaitFor(PanelNames.LobbyScreen);
        Assert.False(App.Get<IGameplayModel>().IsPlaying);
    }

    [Theory]
    [MemberData(nameof(EveryLoss))]
    public void A_result_that_was_lost_with_the_link_still_shows(Loss loss)
    {
        Me.SitDown();
        // The hold catches the result on its way, and Suffer silences the link before lifting the
        // hold. The client can then learn of the win only from the server's answer to a new
        // connection.
        Wire.IsHolding = true;
        Dealer.Win(App.Account);
        Suffer(loss);

        ExpectResult(PanelNames.WinnerScreen);
        Assert.True(App.Sees(Me.Game.WinAmount.ToRupees()));
        // Gives the client's "resultShown" a second to reach the server, which owes the result
        // until that word arrives.
        App.Pass(1);
        Assert.False(App.Backend.Hall.FocusOf(App.Account.Id)!.IsOwedResult);
    }

    [Theory]
    [MemberData(nameof(EveryLoss))]
    public void A_refund_that_was_lost_with_the_link_is_explained_once(Loss loss)
    {
        const string Reason = "Other user didn't join the game. Please try again";
        Me.SitDown();
        Wire.IsHolding = true;
        Dealer.Discard(App.Account);
        Suffer(loss);

        App.WaitForText(Reason);
        App.Click("OK");
        App.Until(() => !App.Sees(Reason));
        Assert.Equal(MoneyAtFirst, Money);

        // The answers are counted before the cut, so that the wait ends on a new one. That the
        // reason is absent proves something only after the server has answered the new connection.
        var answers = Wire.Received("reconnectGame").Count;
        Wire.Cut();
        App.Until(() => Wire.Received("reconnectGame").Count > answers);
        App.Pass(1);
        Assert.False(App.Sees(Reason));
    }

    [Fact]
    public void A_refund_whose_message_a_reconnection_cleared_unanswered_is_told_again_and_lets_the_player_out()
    {
        const string Reason = "Other user didn't join the game. Please try again";
        Me.SitDown();
        // The word that the message was shown goes into a link about to break, so the server tells the refund again.
        Wire.LoseSent = frame => frame.Contains("resultShown", StringComparison.Ordinal);
        Dealer.Discard(App.Account);
        App.WaitForText(Reason);
        Wire.LoseSent = null;

        var answers = Wire.Received("reconnectGame").Count;
        // Unlike in the test before, the message is still open and the server has not heard that
        // it was shown. LoseSent is already cleared, so the word for the second telling can get
        // through.
        Wire.Cut();
        App.Until(() => Wire.Received("reconnectGame").Count > answers);
        App.Pass(1);
        Assert.True(App.Sees(Reason));
        App.Click("OK");
        App.WaitFor(PanelNames.LobbyScreen);
        Assert.Equal(MoneyAtFirst, Money);
    }

    // A start finds the game still running and opens it, and the server signs the player out before the game's scene has loaded.
    [Fact]
    public void A_sign_out_while_a_start_opens_the_game_leaves_the_player_signed_out()
    {
        Me.SitDown();
        App.Restart();
        // Stops in the first frame that has a load under way, which puts the sign-out inside the
        // opening. The three seconds that follow give a load that was not called off time to bring
        // up the scene.
        App.Until(() => App.Get<Tarvelo.Client.Game.GameOpening>().Load is not null);
        App.Backend.ForceLogout(App.Account, "You have signed in on another device.");
        App.Pass(3);

        Assert.False(App.Stage.Scenes.IsLoaded(SceneNames.Game));
        Assert.True(App.IsOpen(PanelNames.LoginScreen));
        Assert.False(App.IsOpen(PanelNames.GameplayScreen));
    }

    [Theory]
    [InlineData(true, PanelNames.WinnerScreen)]
    [InlineData(false, PanelNames.LostScreen)]
    public void A_game_that_ended_while_the_app_was_closed_shows_its_result_at_the_next_start(bool wins, string screen)
    {
        Me.SitDown();
        Wire.IsOffline = true;
        (wins ? (Action<Tarvelo.LocalServer.Accounts.Account>)Dealer.Win : Dealer.Lose)(App.Account);
        // The link is mended only when the restart is next, with no wait in between, so the old
        // app gets no chance to reconnect and show the result itself.
        Wire.IsOffline = false;
        App.Restart();

        ExpectResult(screen);
    }

    /// <summary>
    /// Incoming frames are held in all four cases, so the client sees no answer to its leaving
    /// either way. With serverHeard the request travels without delay and the server ends the game
    /// for the player. Without it the request is given 1 s to travel, the link dies under it, and
    /// the player is still seated.
    /// </summary>
    [Theory]
    [InlineData(Loss.Cut, true)]
    [InlineData(Loss.Cut, false)]
    [InlineData(Loss.Silence, true)]
    [InlineData(Loss.Silence, false)]
    public void A_loss_while_leaving_ends_as_the_server_has_it(Loss loss, bool serverHeard)
    {
        Me.SitDown(players: 4);
        (Wire.IsHolding, Wire.Latency) = (true, TimeSpan.FromSeconds(serverHeard ? 0 : 1));
        App.Back();
        App.Click("YES");
        Wire.Latency = TimeSpan.Zero;
        Suffer(loss);

        if (serverHeard)
            ExpectResult(PanelNames.LostScreen);
        else
            ExpectPlayable();
    }

    [Fact]
    public void The_overlay_tells_what_is_happening_and_takes_all_input_until_the_link_is_back()
    {
        // A long turn keeps the player's roll from timing out while the overlay is examined, since
        // the state is expected to be rollDice still and the game playable at the end.
        App.Backend.Config.TurnTime = TimeSpan.FromMinutes(1);
        Me.SitDown();
        Wire.IsOffline = true;
        App.WaitForText("Waiting for internet...");
        App.SavePicture("BlockerScreen");

        // Three things that could get past the overlay are tried: a click on the die, the back
        // key, and a RemoveBlocker signal that comes while the link is still down. None may change
        // the turn, open a panel or lift the overlay.
        App.ClickAt(Me.Board.Players["PL1"].Seat.Dice.CanvasCenter);
        App.Back();
        App.Stage.Enter(App.Get<AppSignals>().RemoveBlocker.Dispatch);
        Assert.Equal((GameState.rollDice, true), (Me.Game.CurrentState, Me.IsBlocked));
        Assert.Equal([PanelNames.GameplayScreen], App.OpenPanels);

        // Dropping the server's answers keeps the client at its second text, which would otherwise
        // pass too quickly to be seen. The dropped answer is gone for good, so the cut below makes
        // a new connection that gets one of its own.
        Wire.RewriteFrame = frame => frame.Contains("\"reconnectGame\"") ? null : frame;
        Wire.IsOffline = false;
        App.WaitForText("Connected!\n\nLooking for a match in progress");
        App.SavePicture("states/BlockerScreen-reconnecting");
        Wire.RewriteFrame = null;
        Suffer(Loss.Cut);
        ExpectPlayable();
    }

    [Fact]
    public void A_request_that_is_repeated_after_a_rebuild_is_answered_once()
    {
        Me.SitDown();
        Dealer.ScriptDice(3);
        // The delay leaves a gap between a roll and its answer. Many of the 50 attempts below can
        // fall into that gap, where the client itself has to hold them back.
        Wire.Latency = TimeSpan.FromSeconds(0.3);
        Suffer(Loss.Cut);

        for (var frame = 0; frame < 50; frame++)
            Me.Roll();

        Assert.Single(Wire.Sent("rollDice"));
    }

    [Theory]
    [InlineData(true, false, PanelNames.WinnerScreen)]
    [InlineData(false, false, PanelNames.LostScreen)]
    [InlineData(true, true, PanelNames.WinnerScreen)]
    public void A_result_that_went_unheard_outlasts_a_restart_of_the_server(bool wins, bool killed, string screen)
    {
        Dealer.FixedSeat = "PL3";
        Me.SitDown();
        // The silenced link swallows the result, and the server then restarts, so the screen can
        // only come from a record of the ending that outlived the server's run.
        Wire.Silence();
        (wins ? (Action<Tarvelo.LocalServer.Accounts.Account>)Dealer.Win : Dealer.Lose)(App.Account);
        App.RestartServer();
        if (killed)
            App.Restart();

        ExpectResult(screen);
    }

    [Theory]
    [InlineData("the question is lost")]
    [InlineData("the link stays down")]
    public void A_start_goes_on_asking_for_a_result_until_it_is_heard(string trouble)
    {
        // As from a server that tells a result once: this one tells it at each connection until it has been shown.
        const string nothing = """42/socket,["reconnectGame",{"isReconnected":false,"forceReconnect":false,"status":""}]""";
        // Only a record whose "forceReconnect" is not false gets through, and the others become an
        // empty one. The result therefore stays unheard unless the client asks for it.
        Wire.RewriteFrame = frame => frame.Contains("\"reconnectGame\"") && frame.Contains("\"forceReconnect\":false") ? nothing : frame;
        Me.SitDown();
        Wire.Silence();
        Dealer.Win(App.Account);
        Wire.Latency = TimeSpan.FromSeconds(0.3);
        App.Restart();
        // Picks the moment of the outage. In the first case the question has just been sent and,
        // with 0.3 s to travel, is still on its way when the link goes. In the second the link
        // goes as soon as the overlay is up. Both then last 15 s.
        App.Until(() => trouble == "the question is lost" ? Wire.Sent("forceReconnect").Count > 0 : Me.IsBlocked);
        Wire.IsOffline = true;
        App.Pass(15);
        Wire.IsOffline = false;

        ExpectResult(PanelNames.WinnerScreen);
    }

    [Theory]
    [InlineData(Loss.Kill, "lost")]
    [InlineData(Loss.Kill, "damaged")]
    [InlineData(Loss.Cut, "lost")]
    [InlineData(Loss.Cut, "damaged")]
    public void A_game_whose_answers_never_come_through_is_asked_for_again_and_then_let_go(Loss loss, string answers)
    {
        Me.SitDown();
        // A lost answer is dropped whole. A damaged one is cut 20 characters after the start of
        // the quoted name, which is itself 15 long, so five more remain:
        // ["reconnectGame",{"isReconnected":false… ends as ["reconnectGame",{"is and is no longer
        // valid JSON.
        Wire.RewriteFrame = frame => !frame.Contains("\"reconnectGame\"") ? frame
            : answers == "lost" ? null
            : frame[..(frame.IndexOf("\"reconnectGame\"", StringComparison.Ordinal) + 20)];
        // Empties the record of traffic, so that the count of "forceReconnect" below covers this
        // loss alone.
        Wire.Clear();
        if (loss == Loss.Kill)
            App.Restart();
        else
            Wire.Cut();
        App.WaitForText("Looking for a match in progress");

        // Allows one wait for the first answer and one after each repeated question, with a second
        // to spare. If AsksAgain were 2, that would be three waits of AnswerPatience.
        App.Pass((SocketEventHandlers.AsksAgain + 1) * SocketEventHandlers.AnswerPatience + 1);

        Assert.False(App.Sees("Looking for a match in progress"));
        Assert.Equal(SocketEventHandlers.AsksAgain, Wire.Sent("forceReconnect").Count);
        App.WaitForText("Unable to restore your match");
        App.Click("Home");
        App.WaitFor(PanelNames.LobbyScreen);
        Assert.False(Me.IsOpen);
    }

    [Fact]
    public void A_result_that_has_been_shown_is_not_asked_for_at_the_next_start()
    {
        Me.SitDown();
        Dealer.Win(App.Account);
        ExpectResult(PanelNames.WinnerScreen);

        // For a kill, Suffer returns only after the server has answered the new start, so the
        // client has had its occasion to ask by the time the check below is made.
        Suffer(Loss.Kill);

        App.WaitFor(PanelNames.LobbyScreen);
        Assert.Empty(Wire.Sent("forceReconnect"));
    }

    [Fact]
    public void A_loss_in_the_lobby_only_covers_it_for_a_while()
    {
        // Drops what the start of the app had sent, so that the empty lists below speak of the
        // outage alone.
        Wire.Clear();
        Suffer(Loss.Outage);
        App.Pass(5);

        Assert.True(App.IsOpen(PanelNames.LobbyScreen));
        Assert.Empty(Wire.Sent("forceReconnect"));
        Assert.Empty(Wire.RequestsTo("/wallets"));
    }

    [Fact]
    public void A_rebuild_wins_over_an_arrival_that_is_being_shown_and_lists_a_pawn_at_home_once()
    {
        Me.SitDown(GameMode.classic);
        Dealer.Arrange(App.Account, ("PW1-1", "Home"), ("PW1-2", "H104"), ("PW1-3", "9"));
        Dealer.ScriptDice(2);
        Me.PlayUntilAsked(GameState.movePawn);
        Me.Move("PW1-2", 2);
        App.Pass(0.6f);

        // The new table comes 0.6 s into the move of PW1-2, while that is still being shown. The
        // six seconds below let anything left of the move run out: it would show as a second id in
        // Home, or as PW1-2 taken off cell 20.
        Dealer.Arrange(App.Account, ("PW1-2", "20"));
        Me.CatchUp();
        App.Pass(6);
        Me.CatchUp();

        Assert.Equal(["PW1-1"], Me.Board.Cells["Home"].PawnIds);
        Assert.Equal("20", Me.Board.Pawns["PW1-2"].CurrentCellId);
    }

    [Fact]
    public void A_rebuild_traces_the_pawns_that_it_places_and_the_turn_that_it_restores()
    {
        Me.SitDown(GameMode.classic);
        // Both cells are read before the table is rearranged, because the log lines below name
        // where the pawns stood before the rebuild.
        var (from, unmoved) = (Me.Board.Pawns["PW1-2"].CurrentCellId, Me.Board.Pawns["PW1-1"].CurrentCellId);
        Dealer.Arrange(App.Account, ("PW1-2", "20"));
        Me.CatchUp();

        var lines = App.LogLines.ToList();
        Assert.All(
            [
                $"pawn PW1-2 & position is 20 & current position is {from}",
                $"Before repositioning - currentCell {from} & targetCell is 20",
                "After repositioning - pawn PW1-2 & position is 20",
                $"After repositioning - pawn PW1-1 & position is {unmoved}",
                "boardModel.Players count4 PL1",
            ],
            expected => Assert.Contains(lines, line => line.Contains(expected)));
        // Takes the cell count and the pawn from each line about a path. Exactly one may be found,
        // for PW1-2 and with the length of the way from its old cell to 20, so a path traced for a
        // pawn that kept its place fails the test.
        var paths = lines.Select(line => Regex.Match(line, @"MovePawnAtPath path count (\d+)   (\S+)$")).Where(match => match.Success);
        Assert.Equal([("PW1-2", Me.Board.GetPath("PL1", from, "20").Count)],
            paths.Select(match => (match.Groups[2].Value, int.Parse(match.Groups[1].Value))));
    }

    [Fact]
    public void A_start_chain_that_ends_late_does_not_bring_back_an_old_board()
    {
        var records = 0;
        // The acknowledgement is dropped every time, so the client goes on sending "readyToStart".
        // Of the other frames that contain "started", the first passes and later ones are dropped,
        // which means that no newer record can put right a board that the late chain has set back.
        Wire.RewriteFrame = frame =>
            frame.Contains("\"readyToStartAck\"") || (frame.Contains("\"started\"") && ++records > 1) ? null : frame;
        Me.Search();
        App.Until(() => Me.IsOpen);
        Suffer(Loss.Cut);
        Dealer.ScriptDice(3);
        Me.PlayUntil(() => Wire.Sent("movePawn").Count > 0);
        App.Until(() => Wire.Sent("readyToStart").Count >= 3);
        App.Pass(7);

        // A board set back to the start would have all of my pawns on cell 1, and the distinct
        // cells would be just "1". The scripted 3 has moved one pawn, so another cell must be
        // among them.
        Assert.NotEqual(["1"], Me.Board.Players["PL1"].Pawns.Select(pawn => pawn.CurrentCellId).Distinct());
    }

    [Fact]
    public void A_record_that_comes_before_the_board_is_set_out_is_rebuilt_on_it()
    {
        // Seated as PL3, the board turns to put my seat at the bottom left, so every player changes seats as it is set out.
        Dealer.FixedSeat = "PL3";
        Me.SitDown();
        // Waits until a move of my own has gone out, so that the record after the restart has more
        // to restore than the opening position.
        Me.PlayUntil(() => Me.IsMyTurn && Me.Table.Action == "movePawn" && Wire.Sent("movePawn").Count > 0);
        App.Restart();
        App.Until(() => App.Stage.Scenes.IsLoaded(SceneNames.Game));
        // A second answer, as to a player who asked to be let back in while the first opened the game.
        RepeatTheRecord();

        Me.CatchUp();
    }

    [Fact]
    public void The_lobby_takes_no_click_while_a_game_that_it_returns_to_is_being_set_out()
    {
        ReturnFromTheLobbyUntilTheSceneHasLoaded();
        // The game under way is classic, so a click on QUICK that got through to the lobby would
        // show as a further panel or as a changed game mode.
        App.ClickAt(App.Find<Label>(label => label.ShownText == "QUICK").CanvasCenter);

        Me.CatchUp();
        Assert.Equal([PanelNames.GameplayScreen], App.OpenPanels);
        Assert.Equal(GameMode.classic, Me.Game.gameMode);
    }

    [Fact]
    public void A_game_closed_before_it_is_set_out_leaves_no_loading_and_opens_again()
    {
        ReturnFromTheLobbyUntilTheSceneHasLoaded();
        App.Get<GameSignals>().CloseGame.Dispatch();
        App.Until(() => !App.Stage.Scenes.IsLoaded(SceneNames.Game));

        App.Until(() => !App.IsOpen(PanelNames.LoadingPopUp));
        // The same record must open the game a second time, which shows that the opening that was
        // broken off left nothing behind to block it.
        RepeatTheRecord();
        Me.CatchUp();
    }

    /// <summary>
    /// Restarts a classic game's app with its table forgotten, so that the start goes to the lobby and the server's record alone
    /// leads back, and stops in the frame after the game's scene has loaded, before the game is set out on it.
    /// </summary>
    void ReturnFromTheLobbyUntilTheSceneHasLoaded()
    {
        Me.SitDown(GameMode.classic);
        App.Preferences.DeleteKey("LastTableId");
        App.Preferences.DeleteKey("IsPlaying");
        App.Restart();
        App.Until(() => App.Stage.Scenes.IsLoaded(SceneNames.Game));
    }

    /// <summary>
    /// Sends the newest record of a running game once more, exactly as it was received. Last throws
    /// when there is none, so call it only after a start that has been answered with such a record.
    /// </summary>
    void RepeatTheRecord() =>
        Wire.PushFrame(Wire.FramesReceived.Last(frame => frame.Contains("\"reconnectGame\"") && frame.Contains("\"started\"")));

    [Fact]
    public void A_table_that_formed_while_the_link_was_down_is_played_though_the_search_asked_after_it_meanwhile()
    {
        Me.Search();
        Wire.IsOffline = true;
        App.Until(() => Dealer.Snapshot(App.Account) is not null);
        Wire.IsOffline = false;
        // Stops as soon as the record has given the game its table. The check sent below then
        // crosses the opening, and its answer must not disturb it.
        App.Until(() => Me.Game is { IsReconnected: true, CurrentTable: not null });
        // The search's own check, which its clock may send at any moment: here, while the record opens the game.
        App.Get<ISocketService>().Send(SocketReqEndpoint.CheckIfJoined, new TableIdSpecificVo());

        Me.CatchUp();
        ExpectPlayable();
        Assert.Single(Wire.Received("joinTableRes"));
    }

    [Fact]
    public void An_opponent_who_left_during_the_loss_is_taken_off_the_board()
    {
        Me.SitDown(players: 4);
        Wire.IsOffline = true;
        // The opponent goes while the link is down, so no event tells the client. The pawn can
        // leave the board only through the record that comes with the new connection.
        Dealer.RemoveOpponent(App.Account, "PL2");
        Wire.IsOffline = false;

        App.Until(() => !Me.Board.Pawns["PW2-1"].IsShown);
        ExpectPlayable();
    }

    [Fact]
    public void A_rebuild_seats_the_players_that_a_damaged_table_left_out()
    {
        // The table that opens the board comes without my opponent, so that their seat and pawns are laid out as empty.
        Wire.RewriteFrame = frame => frame.Contains("\"joinTableRes\"") ? WithoutOpponents(frame) : frame;
        Me.Search();
        App.Until(() => Me.IsOpen && !Me.IsBlocked);
        Wire.RewriteFrame = null;

        Suffer(Loss.Cut);
        Me.CatchUp();
        // Compares with the server's own table, which has the pawns of both players, though the
        // board was first laid out from a frame with only mine.
        Assert.All(Me.Table.Pawns.Keys, pawn => Assert.True(Me.Board.Pawns[pawn].IsShown));

        static string WithoutOpponents(string frame)
        {
            // A frame looks like 42/socket,["joinTableRes",{…}]. What stands before the first
            // comma, and the comma, is kept as it is; the rest is an array whose second element is
            // the payload.
            var comma = frame.IndexOf(',', StringComparison.Ordinal) + 1;
            var root = JsonNode.Parse(frame[comma..])!.AsArray();
            var (players, mine) = (root[1]!["players"]!.AsArray(), $"{root[1]!["myPlayerId"]}");
            // ToList finishes the search before anything is removed, because a JsonArray must not
            // change while it is being enumerated.
            foreach (var other in players.Where(player => $"{player!["playerId"]}" != mine).ToList())
                players.Remove(other);
            return frame[..comma] + root.ToJsonString();
        }
    }

    /// <summary>
    /// The refund is the same in both cases, but the way on differs: an app that kept running
    /// returns to the screen for choosing a quick table, while one that was started anew has only
    /// the lobby to go to.
    /// </summary>
    [Theory]
    [InlineData(false, PanelNames.PlayCounterScreen)]
    [InlineData(true, PanelNames.LobbyScreen)]
    public void A_restart_of_the_server_gives_the_fee_back_and_says_why(bool appRestartsToo, string next)
    {
        Me.SitDown();
        App.RestartServer();
        if (appRestartsToo)
            App.Restart();
        App.WaitForText("Other user didn't join the game. Please try again");
        App.Click("OK");
        App.WaitFor(next);

        ExpectWalletInStep();
        Assert.Equal(MoneyAtFirst, Money);
        Assert.False(Me.IsOpen || Me.IsBlocked || Me.Game.IsPlaying);
    }

    [Fact]
    public void A_game_called_off_by_a_restart_of_the_server_says_so_though_the_link_fails_again()
    {
        Me.SitDown(GameMode.classic);
        Wire.IsOffline = true;
        App.RestartServer();
        Wire.IsOffline = false;
        // The link fails again right after the record of the refund has come in. The client
        // already knows the reason then, and has to keep it through the error and the retry until
        // the player can read it.
        App.Until(() => Wire.Received("reconnectGame").Any(answer => $"{answer?["status"]}" == "gameDiscarded"));
        Wire.IsOffline = true;
        App.WaitForText("Error!");
        Wire.IsOffline = false;
        App.Click("Retry");

        App.WaitForText("Other user didn't join the game. Please try again");
        App.Until(() => !Me.IsBlocked);
        App.Click("OK");
        App.WaitFor(PanelNames.PlayClassicScreen);
        Assert.Equal(MoneyAtFirst, Money);
    }

    [Fact]
    public void A_table_discarded_while_the_app_was_closed_leaves_the_player_in_the_lobby()
    {
        Me.SitDown();
        Wire.IsOffline = true;
        // The running app is offline and hears nothing of this, so the new start is the first to
        // meet a table that is gone.
        Dealer.Discard(App.Account);
        Wire.IsOffline = false;
        App.Restart();

        App.WaitFor(PanelNames.LobbyScreen);
        Assert.False(Me.IsBlocked);
    }

    // The word that the ending was shown goes into a link that dies, so the server tells the same ending at the next start.
    [Theory]
    [InlineData("won", PanelNames.WinnerScreen)]
    [InlineData("lost", PanelNames.LostScreen)]
    [InlineData("refunded", PanelNames.ConfirmationPopup)]
    public void An_ending_whose_word_of_being_shown_was_lost_is_acknowledged_without_a_second_showing(string ending, string screen)
    {
        Me.SitDown();
        Wire.IsOffline = true;
        Action<Tarvelo.LocalServer.Accounts.Account> end = ending switch
        {
            "won" => Dealer.Win,
            "lost" => Dealer.Lose,
            _ => Dealer.Discard,
        };
        end(App.Account);
        Wire.IsOffline = false;
        Wire.LoseSent = frame => frame.Contains("\"resultShown\"", StringComparison.Ordinal);
        App.Restart();
        App.WaitFor(screen, seconds: 60);
        App.Pass(1);
        // The ending is on the screen, yet the server still owes it because "resultShown" was
        // lost. This makes sure that the second start really is told the same ending again.
        Assert.True(App.Backend.Hall.FocusOf(App.Account.Id)!.IsOwedResult);

        Wire.LoseSent = null;
        App.Restart();
        App.WaitFor(PanelNames.LobbyScreen);
        App.Pass(3);

        // The debt is cleared though the screen stayed closed, so the client must know across a
        // restart which ending it has already shown, and send the word without showing it.
        Assert.False(App.IsOpen(screen));
        Assert.False(App.Backend.Hall.FocusOf(App.Account.Id)!.IsOwedResult);
    }

    [Theory]
    [InlineData(Loss.Cut, "\"type\":\"quick\"", "\"type\":\"chess\"", "Unusable reconnect record")]
    [InlineData(Loss.Kill, "\"type\":\"quick\"", "\"type\":\"chess\"", "Unusable reconnect record")]
    [InlineData(Loss.Kill, "\"table\":", "\"chair\":", "Unusable reconnect record")]
    [InlineData(Loss.Kill, "\"started\"", "\"dreaming\"", "Unknown status: dreaming")]
    [InlineData(Loss.Cut, "\"PW2-1\"", "\"PW9-1\"", "Unknown pawn or cell")]
    [InlineData(Loss.Kill, "\"position\":\"27\"", "\"position\":\"H909\"", "Unknown pawn or cell")]
    [InlineData(Loss.Kill, "\"joinFee\":\"", "\"joinFee\":\"lots", "Unexpected amounts")]
    public void A_bad_reconnect_record_is_reported_and_leaves_a_way_to_the_lobby(Loss loss, string good, string bad, string report)
    {
        Me.SitDown();
        // Replace leaves a frame alone when it lacks the good text, and then no report would come,
        // so a row whose text no longer occurs in the record fails instead of passing idly. The
        // last row turns an amount such as "10" into "lots10", which is not a number.
        Wire.RewriteFrame = frame => frame.Contains("\"reconnectGame\"") ? frame.Replace(good, bad) : frame;
        Suffer(loss);
        App.Pass(1);
        ExpectCrashReport(report);

        // A bad record may leave the old board standing or no board at all. A standing board must
        // still be playable, and leaving it counts as a defeat. Without one, the way to the lobby
        // is either the message's Home button or no click at all.
        if (Me.IsOpen)
        {
            ExpectPlayable();
            App.Back();
            App.Click("YES");
            ExpectResult(PanelNames.LostScreen);
            return;
        }

        if (App.Sees("Oops!"))
            App.Click("Home");
        App.WaitFor(PanelNames.LobbyScreen);
    }
}
