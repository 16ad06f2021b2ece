/*
 * Takes a player through tournament rounds, from the notice of the start to the verdict, and
 * checks screens, messages, events and wallet against what the server holds. A test joins through
 * the base class, plays up to a chosen point and then, as a rule, has the server settle the table
 * instead of playing it out. Faults are made by rewriting frames or replies on the wire. A rewrite
 * stays until it is replaced or set to null, so the point at which it is set decides which round
 * or connection meets it.
 */
using Tarvelo.Client.Tournaments;
using static Tarvelo.Testing.TournamentJourney;

namespace Tarvelo.Tests.Journeys;

public sealed class TournamentRoundTests : TournamentRoundJourney
{
    /// <summary>
    /// The last call is left unanswered and only the notice of the start is clicked, so a popup
    /// still open over the board would be the one that nobody answered.
    /// </summary>
    [Fact]
    public void A_notice_that_nobody_answered_does_not_cover_the_board()
    {
        Join(Duel, startsIn: 70);
        app.WaitForText("LastCall...!", 70);
        app.WaitForText("Chai Break Cup has started.", 70);
        app.Click("PLAY");
        app.WaitForText("Roll the dice", 60);
        Assert.False(app.IsOpen(PanelNames.AlertPopup));
    }

    [Fact]
    public void A_tournament_of_three_rounds_is_won_and_looked_back_on()
    {
        var player = Join(Cup, startsIn: 70);
        app.WaitForText("LastCall...!", 70);
        app.Click("OKAY");
        app.WaitForText("Diwali Dhamaka has started.", 70);
        app.Pass(0.6f);
        app.SavePicture("states/round-call");
        app.Click("PLAY");
        app.WaitFor(Waiting);
        // Three seats are still being searched for at first. The wait goes on until one is left,
        // so the picture shows a table partly filled.
        Assert.Equal(3, app.Texts.Count(text => text == "Searching..."));
        app.Until(() => app.Texts.Count(text => text == "Searching...") == 1);
        app.Pass(0.4f);
        app.SavePicture(Waiting);
        // With a seat still empty, the game scene's load has begun but must be held back, and the
        // board must not be open yet.
        Assert.True(app.Get<ITournamentModel>().gameSceneLoadOperation!.IsHeldBack);
        Assert.False(player.Table.IsOpen);

        // Each pair is the round being won and the ordinal of the one after it: winning round 1
        // must show "2nd ROUND" and "ROUND: 2/3". Round 3 stays outside the loop because winning
        // it leads to the won screen, with no further round to wait for.
        foreach (var (round, next) in new[] { (1, "2nd"), (2, "3rd") })
        {
            PlaySomeOf(player, round);
            Win();
            app.WaitFor(Bingo);
            app.Pass(2);
            app.SavePicture(Bingo);
            Assert.True(app.Sees($"{next} ROUND") && app.Sees($"ROUND: {round + 1}/3") && app.Sees("00:00:2"));
            app.WaitFor(Waiting);
        }

        PlaySomeOf(player, 3);
        Win();
        app.WaitFor(Won);
        app.Pass(2);
        app.SavePicture(Won);
        // Read from the server's entry, so that the screen and the wallet are both held to what
        // was really awarded.
        var prize = Entry(player).Prize;
        Assert.True(app.Sees($"{prize.ToRupees()}/-") && app.Sees("1st PRIZE") && app.Sees("RANK:1"));
        // Only the end of the log is compared: earlier events are left open, but these three must
        // come last and in this order.
        Assert.Equal(["af_tournament_win", "af_tournament_played_Rs1K_10K", "af_gameplayed"], app.EventsLogged().TakeLast(3));
        ExpectWallet(before - Cup.Fee + prize);

        app.Click(Icons.Ranking);
        app.WaitFor(PanelNames.TournamentLeaderboardScreen);
        app.Click("Round 2");
        app.Pass(0.5f);
        app.SavePicture(PanelNames.TournamentLeaderboardScreen);
        app.Back();
        Assert.Equal([Won, PanelNames.FooterPanel], app.OpenPanels);

        app.Click(Icons.Home);
        app.OpenTournaments();
        app.Click("FINISHED");
        app.Until(() => app.Listed().Count == 1);
        app.Click(app.Find<TournamentCardView>());
        app.WaitForText("RANK - 1");
        app.Pass(0.5f);
        app.SavePicture(PanelNames.TournamentResultScreen);
        // The ids come from the frames that announced the rounds, in the order received. The texts
        // on the result screen that are among them must give the same list, so a round missing,
        // repeated or out of order fails.
        var tables = app.Wire.Received("roundWillStart").Select(call => (string)call!["table"]!["tableId"]!).ToList();
        Assert.Equal(tables, app.Texts.Where(tables.Contains));
        app.Back();
        Assert.Equal(PanelNames.TournamentLobbyScreen, app.Get<IPanelModel>().CurrentScreen);
    }

    /// <summary>
    /// No verdict is forced here, so the player may win or lose. The prize in the server's entry
    /// decides which screen and which wallet total are right.
    /// </summary>
    [Fact]
    public void A_tournament_is_played_move_by_move_to_its_end()
    {
        var player = Join(Duel with { RoundTime = TimeSpan.FromSeconds(45) });
        player.PlayToTheEnd();

        // Without this floor, a run that hardly compared the boards would pass as well as one that
        // checked them throughout.
        Assert.True(player.Table.Comparisons > 10);
        Assert.Empty(app.Backend.Tables.Refusals);
        Assert.True(app.IsOpen(Entry(player).Prize > 0 ? Won : Lost));
        ExpectWallet(before - Duel.Fee + Entry(player).Prize);
    }

    [Fact]
    public void Losing_the_first_round_costs_the_fee()
    {
        Join(Cup).PlayUntilRound(1);
        app.Backend.Tables.Lose(app.Account);
        app.WaitFor(Lost);
        app.SavePicture(Lost);

        Assert.True(app.Sees("YOU LOST") && app.Sees("ROUND: 1/3"));
        Assert.Equal(["af_tournament_lose", "af_tournament_played_Rs1K_10K", "af_gameplayed"], app.EventsLogged().TakeLast(3));
        ExpectWallet(before - Cup.Fee);

        app.Click(Icons.Ranking);
        app.WaitFor(PanelNames.TournamentLeaderboardScreen);
        app.Back();
        app.WaitFor(Lost);
        app.Click("WINNINGS");
        app.WaitFor(PanelNames.TournamentWinnerPopup);
    }

    /// <summary>
    /// Three players at tables of two leave one without an opponent. Here it is this player, which
    /// shows in the bingo screen coming up with no readyToStart sent.
    /// </summary>
    [Fact]
    public void A_bye_passes_the_round_and_keeps_the_scene_for_the_next()
    {
        var player = Join(Duel with { Players = 3 });
        player.PlayUntil(() => app.IsOpen(Bingo));
        var pool = (string)app.Wire.Received("roundWillStart")[^1]!["tournamentData"]!["totalAmount"]!;
        Assert.Contains(pool, app.Texts);
        // Kept before round 2 begins, because it must be this same load that the round releases.
        // If a new one were started instead, this one would still be held back.
        var held = app.Get<ITournamentModel>().gameSceneLoadOperation!;
        Assert.Empty(app.Wire.Sent("readyToStart"));

        player.PlayUntilRound(2);
        Assert.False(held.IsHeldBack);
    }

    /// <summary>
    /// With two players, round 1 is the final. The frame that ends the tournament is given another
    /// id, so the client has to ask checkIfFinished: its answer leads to the won screen, and a 500
    /// leads to the bingo screen. Either way it is asked once, and the loading popup must not stay
    /// open.
    /// </summary>
    [Theory]
    [InlineData(false, Won)]
    [InlineData(true, Bingo)]
    public void Another_tournaments_verdict_is_ignored_and_the_api_is_asked(bool apiFails, string expected)
    {
        var player = Join(Duel with { Players = 2 });
        player.PlayUntilRound(1);
        app.Wire.RewriteFrame = frame => frame.Contains("tournamentFinished") ? frame.Replace(player.Id, "other") : frame;
        app.Wire.RewriteReply = (request, reply) =>
            apiFails && request.Path.EndsWith("checkIfFinished") ? reply with { Status = 500 } : reply;
        Win();

        app.WaitFor(expected);
        Assert.Single(app.Wire.Requests, request => request.Target.EndsWith($"/tournaments/{player.Id}/checkIfFinished?round=1"));
        Assert.False(app.IsOpen(PanelNames.LoadingPopUp));
    }

    [Theory]
    [InlineData("PLAY")]
    [InlineData("CANCEL")]
    [InlineData(null)]
    public void A_round_that_starts_during_another_game_asks_first(string? answer)
    {
        var player = EnterDuringGame(GameMode.quick);
        // Noted before the answer, since the message that leaves the table or returns to it must
        // name this one.
        var table = player.Table.Game.CurrentTable!.tableId;
        player.Table.PlayUntil(() => app.Sees("Chai Break Cup has started."));
        if (answer is not null)
            app.Click(answer);
        // Where the answer is null nothing was clicked, so this waits for the question to close by
        // itself, which must count as staying.
        app.WaitUntilClosed(PanelNames.ConfirmationPopup);

        if (answer == "PLAY")
            player.PlayUntilRound(1);
        else
            player.Table.CatchUp();
        Assert.Equal(table, (string?)app.Wire.Sent(answer == "PLAY" ? "leaveTable" : "changeTable").Single()!["tableId"]);
        Assert.Equal(answer == "PLAY" ? "tournament" : "quick", player.Table.Table.Mode);

        app.Backend.Tables.Lose(app.Account);
        app.WaitFor(answer == "PLAY" ? Lost : PanelNames.LostScreen);
        // Both the tournament's fee and the table's entry are gone whatever the answer: staying
        // does not bring back the one, nor leaving the other.
        ExpectWallet(before - Duel.Fee - player.Table.Game.EntryAmount);
    }

    [Theory]
    [InlineData(GameMode.quick, "Cancel", "quick")]
    [InlineData(GameMode.furious4, "Play", "tournament")]
    public void A_running_round_that_is_offered_during_another_game_asks_first(GameMode mode, string answer, string played)
    {
        var player = EnterDuringGame(mode);
        player.Table.PlayUntil(() => app.Sees("Chai Break Cup has started."));
        app.Click("CANCEL");
        // The first offer was declined before the start. Waiting until the start has passed makes
        // the next one an offer of a round already running.
        player.Table.PlayUntil(() => app.Time.GetUtcNow() > app.Backend.Tournaments.Get(player.Id).Record.StartAt);
        // Turns a forced return into an offered one, so that there is a question for the next
        // click to answer. It has to be in place before Rejoin.
        app.Wire.RewriteFrame = frame => frame.Contains("reconnectTournament")
            ? frame.Replace("\"forceReconnect\":true", "\"forceReconnect\":false")
            : frame;
        app.Backend.Tournaments.Rejoin(app.Account, player.Id);
        app.Click(answer);

        player.Table.CatchUp();
        Assert.Equal(played, $"{player.Table.Game.gameMode}");
        Assert.Equal(answer == "Cancel" ? 1 : 0, app.Wire.Sent("forceReconnect").Count);
    }

    [Fact]
    public void A_missed_call_is_made_good_by_the_play_button()
    {
        var player = Join(Duel);
        player.PlayUntilRound(1);
        // Holds back both frames that could bring the player into round 2. It is set only once
        // round 1 is on the board, since joining that round needs roundWillStart too.
        app.Wire.RewriteFrame = frame => frame.Contains("roundWillStart") || frame.Contains("reconnectTournament") ? null : frame;
        Win();
        app.WaitFor(Bingo);
        app.Until(() => app.Texts.Contains("0:00"), 40);
        app.SavePicture("states/bingo-play");
        app.Click("PLAY");
        app.WaitForText("Please check your internet connection.");
        app.Click("Okay");

        // Frames get through again, so the second press succeeds. Each press sends its own
        // request, which makes the two counted below.
        app.Wire.RewriteFrame = null;
        app.Click("PLAY");
        player.PlayUntilRound(2);
        Assert.Equal(2, app.Wire.Sent("forceReconnectTournament").Count);
    }

    [Fact]
    public void A_refused_entry_leads_to_the_tournament_lobby()
    {
        app.Stage.Enter(() => app.Get<SocketSignals>().ForcedJoinTournament.Dispatch("unknown"));
        app.WaitForText("You can't enter the tournament!");
        app.Click("Okay");

        app.WaitFor(PanelNames.TournamentLobbyScreen);
        Assert.Contains(app.LogLines, line => line.StartsWith("[Command]", StringComparison.Ordinal)
            && line.Contains("<SocketService/OnGameReconnect> isReconnected [False], Ignoring this as 'gameReconnectResVo.status' is null"));
    }

    // An answer that does not read, or that has the player back but not where, is no refusal: the board stays, and the next
    // connection's record, after the link that brought it has gone as a damaged one's would, sets it out again.
    [Theory]
    [InlineData("\"nonsense\"")]
    [InlineData("{\"isReconnected\":true,\"forceReconnect\":true}")]
    public void An_answer_too_damaged_to_say_no_keeps_the_player_at_the_board(string damaged)
    {
        var player = Join(Duel);
        PlaySomeOf(player, 1);
        // Counts the records that come in, and only the first is damaged: it takes the count to 1,
        // and the next connection's, left as it is, to 2. The waits below go by these numbers.
        var records = 0;
        app.Wire.RewriteFrame = frame => frame.Contains("\"reconnectTournament\"") && records++ == 0
            ? $"42/socket,[\"reconnectTournament\",{damaged}]"
            : frame;
        app.Stage.Enter(() => app.Get<SocketSignals>().ForcedJoinTournament.Dispatch(player.Id));
        app.Until(() => records > 0);
        app.Pass(1);
        Assert.False(app.Sees("You can't enter the tournament!"));

        app.Wire.Cut();
        app.Until(() => records > 1);
        app.Pass(1);
        Assert.Equal([PanelNames.GameplayScreen], app.OpenPanelsButFooter);
        // At least three more comparisons have to follow the return, which shows a board in play
        // again and not merely one on the screen.
        var compared = player.Table.Comparisons;
        player.PlayUntil(() => player.Table.Comparisons > compared + 2);
    }

    // The answer to asking back in is lost, and the round ends meanwhile: its board goes, and with it what the overlay waited for.
    [Fact]
    public void A_round_that_ends_while_asking_back_in_takes_the_overlay_down()
    {
        var player = Join(Duel);
        PlaySomeOf(player, 1);
        app.Wire.RewriteFrame = frame => frame.Contains("\"reconnectTournament\"") ? null : frame;
        app.Wire.Cut();
        app.WaitForText("Connected!\n\nLooking for a match in progress");
        app.Stage.Enter(() => app.Get<SocketSignals>().ForcedJoinTournament.Dispatch(player.Id));
        app.Backend.Tables.Lose(app.Account);

        app.WaitFor(Lost);
        app.Pass(1);
        // The back key is checked apart from the text, because an overlay could vanish and still
        // leave the key ignored.
        Assert.False(app.Stage.Input.IgnoresBackKey);
        Assert.False(app.Sees("Looking for a match in progress"));
    }

    // A round told with a damaged tournament id: the record at the next connection names another, and asking back in by the damaged
    // one is refused as no answer would be. The wait's deadline ends it, and the board that the overlay froze goes with the overlay.
    [Fact]
    public void Asking_back_in_that_no_answer_matches_ends_at_its_deadline_with_the_board_closed()
    {
        var player = Join(Duel);
        var damaged = new string('W', 300);
        app.Wire.RewriteFrame = frame => frame.Contains("\"roundWillStart\"")
            ? frame.Replace($"\"tournamentId\":\"{player.Id}\"", $"\"tournamentId\":\"{damaged}\"")
            : frame;
        PlaySomeOf(player, 1);
        // Lifted before the cut, so that the next connection's record carries the real id and
        // disagrees with the one the client was told.
        app.Wire.RewriteFrame = null;
        app.Wire.Cut();
        app.Until(() => app.Wire.Sent("forceReconnectTournament").Count > 0);

        app.WaitForText("Unable to restore your match. Please check the game history after some time.");
        Assert.False(app.Stage.Scenes.IsLoaded(SceneNames.Game));
        Assert.False(app.Sees("Looking for a match in progress"));
    }

    /// <summary>
    /// A part of a minute counts as a whole one: 45 seconds and 60 seconds both give 1, and 61
    /// seconds give 2. The wording changes along with the number.
    /// </summary>
    [Theory]
    [InlineData(45, "starting in 1min.")]
    [InlineData(60, "starting in 1min.")]
    [InlineData(61, "will start in 2 min.")]
    public void The_notice_rounds_the_minutes_up(int seconds, string expected)
    {
        app.Wire.Push("tournamentWillStart", new { tournamentName = "Cup", startAt = app.Time.GetUtcNow().AddSeconds(seconds) });

        app.WaitForText(expected, 1);
    }
}
