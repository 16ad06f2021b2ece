/*
 * Puts a paid tournament entry through call-offs, dead links, app restarts and server restarts,
 * and checks what the player is told and what the wallet holds. A test joins, plays to a certain
 * screen, breaks something through the wire, the backend or the app, and then waits for the way
 * back. A wallet equal to the starting balance means the fee was refunded, while the balance less
 * the fee plus the entry's prize means the tournament was played out. Notices are counted on the
 * wire as well as on screen, since one told twice can still be shown once.
 */
using Tarvelo.LocalServer.Tournaments;
using static Tarvelo.Testing.TournamentJourney;

namespace Tarvelo.Tests.Journeys;

/// <summary>Rounds that are called off, or cut by a lost link, a restart or a damaged record.</summary>
public sealed class TournamentMishapTests : TournamentRoundJourney
{
    [Theory]
    [InlineData(PanelNames.ConfirmationPopup, "sound")]
    [InlineData(Waiting, "sound")]
    [InlineData(PanelNames.GameplayScreen, "sound")]
    [InlineData(PanelNames.GameplayScreen, "offline")]
    [InlineData(PanelNames.GameplayScreen, "silent")]
    [InlineData(Waiting, "offline")]
    [InlineData(Waiting, "silent")]
    [InlineData(Bingo, "sound")]
    [InlineData(Bingo, "offline")]
    public void A_termination_is_explained_once_and_refunded(string during, string link)
    {
        var player = Join(Duel);
        // This screen comes only after a won round, so that round has to be played first.
        if (during == Bingo)
        {
            player.PlayUntilRound(1);
            Win();
        }
        player.PlayUntil(() => app.IsOpen(during));
        app.Pass(2);
        if (link == "silent")
            app.Wire.Silence();
        // The link is down only while the call-off is made, so the notice finds no link and the
        // app can connect again at once. A silenced link is not restored here, so the app has to
        // notice it by itself.
        app.Wire.IsOffline = link == "offline";
        app.Backend.Tournaments.Terminate(player.Id, "Called off. Your fee is refunded.");
        app.Wire.IsOffline = false;

        // Forty seconds leave room for the app to find out that a silent link is dead.
        app.Until(() => app.IsOpen(PanelNames.AlertPopup), seconds: 40);
        // A second notice, or a screen that opens again, would show up in this time.
        app.Pass(20);
        Assert.True(app.Sees("Called off. Your fee is refunded."));
        Assert.Single(app.Wire.Received("tournamentForceTerminated"));
        Assert.False(app.IsOpen(PanelNames.ConfirmationPopup) || app.IsOpen(during) || player.Table.IsOpen);
        app.SavePicture("states/tournament-terminated");
        app.Click("Okay");
        ExpectWallet(before);

        // Once the round is gone, the player must still be able to sit down at a table.
        if (during != PanelNames.ConfirmationPopup)
            player.Table.SitDown();
    }

    [Fact]
    public void A_call_off_whose_notice_the_link_lost_is_learnt_from_the_server_when_it_is_back()
    {
        var player = Join(Duel, startsIn: 60);
        app.Pass(1);
        // The page learns from the tournament's status, even with every notice lost.
        app.Wire.RewriteFrame = frame => frame.Contains("\"tournamentForceTerminated\"") ? null : frame;
        // The hold lasts from before the call-off until after the cut, so no word of it arrives on
        // the old link. The app has to ask on the new one.
        app.Wire.IsHolding = true;
        app.Backend.Tournaments.Terminate(player.Id);
        app.Wire.Cut();
        app.Wire.IsHolding = false;
        app.Until(() => app.Get<ISocketService>().IsConnected);
        app.Pass(1);

        ExpectWallet(before);
        // Shows that the refund was learnt without the notice, as the test intends.
        Assert.Empty(app.Wire.Received("tournamentForceTerminated"));
        Assert.False(app.Sees("Your table is ready"));
    }

    /// <summary>
    /// The restarted server no longer knows the tournament, so the page must close by itself and
    /// leave the lobby beneath it, with the fee paid back.
    /// </summary>
    [Fact]
    public void A_tournament_that_a_restart_of_the_server_took_away_closes_its_page_and_refunds()
    {
        var player = Join(Duel, startsIn: 60);
        app.RestartServer();
        app.Until(() => !app.IsOpen(PanelNames.TournamentDetailsScreen));

        Assert.False(app.IsOpen(PanelNames.ConfirmationPopup));
        Assert.True(app.IsOpen(PanelNames.TournamentLobbyScreen));
        ExpectWallet(before);
        Assert.Null(app.Backend.Tournaments.All().FirstOrDefault(tournament => tournament.Id == player.Id));
    }

    [Theory]
    [InlineData("sound")]
    [InlineData("silent")]
    [InlineData("offline")]
    public void A_call_off_is_explained_once_in_the_lobby_however_its_notice_fared(string link)
    {
        var player = Join(Duel, startsIn: 60);
        // The restart takes the player off the tournament's page, so the notice has to be
        // explained in the main lobby.
        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);
        if (link == "silent")
            app.Wire.Silence();
        app.Wire.IsOffline = link == "offline";
        app.Backend.Tournaments.Terminate(player.Id, "Called off. Your fee is refunded.");
        app.Wire.IsOffline = false;

        app.WaitFor(PanelNames.AlertPopup, seconds: 40);
        Assert.True(app.Sees("Called off. Your fee is refunded."));
        app.Click("Okay");
        ExpectWallet(before);

        // The wallet has shown the refund, so a new link tells it no more.
        app.Wire.Cut();
        app.Until(() => app.Get<ISocketService>().IsConnected);
        app.Pass(3);
        Assert.False(app.IsOpen(PanelNames.AlertPopup));
        Assert.Single(app.Wire.Received("tournamentForceTerminated"));
    }

    // However the app and the wallet fared, the player reads why the fee came back once, and only once.
    [Theory]
    [InlineData("closed")]
    [InlineData("wallet fetch fails")]
    public void A_refund_is_explained_exactly_once(string mishap)
    {
        var player = Join(Duel, startsIn: 60);
        const string reason = "Called off. Your fee is refunded.";
        if (mishap == "closed")
        {
            // The call-off happens while the app is closed, so the player can only hear of it at
            // the next start.
            app.Restart(awaySeconds: 5, whileAway: () => app.Backend.Tournaments.Terminate(player.Id, reason));
        }
        else
        {
            // The one failing wallet request must not swallow the explanation or cause a second
            // one.
            app.Backend.Faults.Status("/wallets", 500, times: 1);
            app.Backend.Tournaments.Terminate(player.Id, reason);
        }

        app.WaitForText(reason, 40);
        app.Click("Okay");
        app.Pass(5);
        // A new link and then a new start are the two occasions on which the server could tell the
        // refund again.
        app.Wire.Cut();
        app.Until(() => app.Get<ISocketService>().IsConnected);
        app.Pass(3);
        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);
        app.Pass(5);

        Assert.False(app.Sees(reason));
        Assert.Single(app.Wire.Received("tournamentForceTerminated"));
    }

    [Theory]
    [InlineData("registered", 1)]
    [InlineData("registered", 2)]
    [InlineData("called on a dead link", 1)]
    [InlineData(Waiting, 1)]
    public void An_entry_that_a_restart_of_the_server_refunded_is_explained_once(string state, int restarts)
    {
        // A registered player needs a start far enough off to outlast the restarts. The other
        // cases have to reach the call to the table, so theirs comes sooner.
        var player = Join(Duel, startsIn: state == "registered" ? 60 : 25);
        if (state == Waiting)
        {
            player.PlayUntil(() => app.IsOpen(Waiting));
        }
        else
        {
            app.Restart();
            app.WaitFor(PanelNames.LobbyScreen);
        }
        if (state == "called on a dead link")
        {
            app.Wire.Silence();
            // The server has given the player a seat, but the silenced link keeps the app from
            // hearing of it.
            app.Until(() => app.Backend.Tournaments.Get(player.Id).SeatOf(app.Account.Id) is not null);
        }

        // A notice that no link could carry is still owed after another restart.
        app.Wire.IsOffline = restarts > 1;
        for (var restart = 0; restart < restarts; restart++)
            app.RestartServer();
        app.Wire.IsOffline = false;

        app.WaitFor(PanelNames.AlertPopup, seconds: 40);
        app.Pass(2);
        Assert.True(app.Sees("Your entry fee has been refunded."));
        // The refund may come as either kind of popup, but the two together must make one.
        Assert.Single(app.Get<PanelManager>().Panels, panel => panel.vo is AlertPopupVo or ConfirmationPopupVo);
        ExpectWallet(before);
        if (state == "registered" && restarts == 1)
            app.SavePicture("states/tournament-refunded-by-restart");
    }

    /// <summary>
    /// The notice about the other tournament does open a popup, which is dismissed, and the table
    /// must then still agree with the server.
    /// </summary>
    [Fact]
    public void Another_tournaments_termination_leaves_the_round_alone()
    {
        var player = Join(Duel);
        player.PlayUntilRound(1);
        app.Wire.Push("tournamentForceTerminated", new { tournamentId = "other", reason = "Rain" });
        app.Click("Okay");

        player.Table.CatchUp();
    }

    /// <summary>
    /// Covers a cut link and a closed app on three screens. After the reconnect only the old screen
    /// may be open, and the rounds that are left must be playable to the prize.
    /// </summary>
    [Theory]
    [InlineData(PanelNames.GameplayScreen, false)]
    [InlineData(PanelNames.GameplayScreen, true)]
    [InlineData(Waiting, false)]
    [InlineData(Waiting, true)]
    [InlineData(Bingo, false)]
    [InlineData(Bingo, true)]
    public void A_player_who_drops_out_comes_back_to_the_same_place_and_wins(string place, bool restarts)
    {
        var player = Join(Duel);
        if (place != Waiting)
            PlaySomeOf(player, 1);
        if (place == Bingo)
            Win();
        player.PlayUntil(() => app.IsOpen(place));

        if (restarts)
            app.Restart(awaySeconds: 3);
        else
            app.Wire.Cut();
        app.Until(() => app.Wire.Received("reconnectTournament").Count > 0);
        app.Pass(1);
        Assert.Equal([place], app.OpenPanelsButFooter);

        // A player coming back after the first win has only round 2 left. The others have both
        // rounds to win.
        foreach (var round in place == Bingo ? [2] : new[] { 1, 2 })
        {
            var compared = player.Table.Comparisons;
            // At least four new comparisons must be made before the win, so the round is seen to
            // go on after the reconnect.
            player.PlayUntil(() => player.Table.Comparisons > compared + 3);
            Win();
            app.WaitFor(round == 1 ? Bingo : Won);
        }
        Assert.Empty(app.Backend.Tables.Refusals);
        ExpectWallet(before - Duel.Fee + Entry(player).Prize);
    }

    /// <summary>
    /// After three seconds the tournament is still waiting and the player can go on to win a round.
    /// After 400 it has been decided without the player, so the result is shown instead.
    /// </summary>
    [Theory]
    [InlineData(3, Waiting)]
    [InlineData(400, Lost)]
    public void A_player_killed_while_waiting_for_a_round_is_led_back_or_shown_the_result(float awaySeconds, string screen)
    {
        var player = Join(Duel);
        player.PlayUntil(() => app.IsOpen(Waiting));

        app.Restart(awaySeconds: awaySeconds);

        app.WaitFor(screen);
        if (screen == Waiting)
        {
            player.PlayUntilRound(1);
            Win();
            app.WaitFor(Bingo);
        }
        else
        {
            ExpectWallet(before - Duel.Fee + Entry(player).Prize);
        }
    }

    // The server tells the loss into a link that it takes for sound, and must tell it again until the client says it showed it.
    // A server that does not retell it leaves the client to ask, from the tournament that it paid for.
    [Theory]
    [InlineData("held")]
    [InlineData("silent")]
    [InlineData("held, and told only when asked")]
    public void A_player_killed_before_the_start_and_knocked_out_on_a_bad_link_is_shown_the_loss(string link)
    {
        var player = Join(Duel);
        if (link.EndsWith("asked", StringComparison.Ordinal))
        {
            const string nothing = """42/socket,["reconnectGame",{"isReconnected":false,"forceReconnect":false,"status":""}]""";
            // Hides what the server tells unasked by putting an empty answer in its place. Frames
            // with forceReconnect true pass, so the app can still learn the loss.
            app.Wire.RewriteFrame = frame =>
                frame.Contains("\"reconnectTournament\"") && frame.Contains("\"forceReconnect\":false") ? nothing : frame;
        }
        app.Restart(awaySeconds: 24);
        if (link.StartsWith("held", StringComparison.Ordinal))
            app.Wire.IsHolding = true;
        else
            app.Wire.Silence();
        // Lets the round's time run out with 20 seconds to spare, so the server ranks the player
        // while the app hears nothing.
        app.Pass((float)Duel.RoundTime.TotalSeconds + 20);
        Assert.True(Entry(player).Rank > 0);
        // The cut comes before the hold is lifted, so the app has to learn the loss on a new link.
        app.Wire.Cut();
        app.Wire.IsHolding = false;

        app.WaitFor(Lost, 60);
        app.Restart();
        app.Pass(5);
        Assert.False(app.IsOpen(Lost));
    }

    // A server that does not tell at a connection leaves the app to ask for each tournament that it paid for.
    [Fact]
    public void A_player_killed_after_paying_for_two_tournaments_learns_each_loss_once()
    {
        const string nothing = """42/socket,["reconnectGame",{"isReconnected":false,"forceReconnect":false,"status":""}]""";
        // The name is matched without its closing quote, so this catches both reconnectGame and
        // reconnectTournament.
        app.Wire.RewriteFrame = frame =>
            frame.Contains("\"forceReconnect\":false") && frame.Contains("\"reconnect") ? nothing : frame;
        var first = Join(Duel, startsIn: 40);
        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);
        var second = Join(Duel, startsIn: 30);

        // Long enough for both tournaments to end while the app is closed.
        app.Restart(awaySeconds: 400);
        Assert.True(Entry(first).Rank > 0 && Entry(second).Rank > 0);
        var shown = new List<string>();
        foreach (var _ in new[] { first, second })
        {
            app.WaitFor(Lost, 60);
            app.Pass(1);
            shown.Add(app.Get<IGameplayModel>().CurrentTournamentData!.tournamentId);
            app.Back();
            app.WaitFor(PanelNames.LobbyScreen);
        }

        // The entry paid for last is shown first, and each of them once.
        Assert.Equal([second.Id, first.Id], shown);
        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);
        app.Pass(5);
        Assert.False(app.IsOpen(Lost));
        // Nothing is left to ask about, so a later start cannot bring a loss back.
        Assert.Empty(app.Get<IGameplayModel>().AwaitedTournaments);
    }

    // The word that the refund was explained goes into a link that dies, and the server tells it again at the next start.
    [Fact]
    public void A_refund_whose_word_of_being_shown_was_lost_is_not_explained_twice()
    {
        const string reason = "Called off. Your fee is refunded.";
        var player = Join(Duel, startsIn: 60);
        app.Wire.LoseSent = frame => frame.Contains("\"resultShown\"", StringComparison.Ordinal);
        app.Restart(awaySeconds: 5, whileAway: () => app.Backend.Tournaments.Terminate(player.Id, reason));
        app.WaitForText(reason, 40);
        app.Click("Okay");

        // From here on the app's word gets through. The server tells the refund once more, the app
        // stays quiet about it but confirms it, and the start after that brings no further notice.
        app.Wire.LoseSent = null;
        var told = app.Wire.Received("tournamentForceTerminated").Count;
        app.Restart();
        app.Until(() => app.Wire.Received("tournamentForceTerminated").Count > told);
        app.Pass(3);

        Assert.False(app.Sees(reason));
        Assert.Equal(told + 1, app.Wire.Received("tournamentForceTerminated").Count);
        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);
        app.Pass(3);
        Assert.Equal(told + 1, app.Wire.Received("tournamentForceTerminated").Count);
        ExpectWallet(before);
    }

    /// <summary>
    /// With two players the first round is the final. In one case the link is down from before the
    /// start until after the win, in the other it fails one frame after the win.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_champion_whose_link_fails_around_the_final_still_sees_the_prize(bool beforeItStarts)
    {
        var player = Join(Duel with { Players = 2 });
        player.PlayUntil(() => app.IsOpen(Waiting));
        app.Wire.IsOffline = beforeItStarts;
        app.Pass(22);
        Win();
        app.Frame();
        app.Wire.IsOffline = true;
        app.Pass(5);
        app.Wire.IsOffline = false;

        app.WaitFor(Won);
        ExpectWallet(before - Duel.Fee + Entry(player).Prize);
    }

    /// <summary>
    /// The loss is settled while the app is offline. Second place of two still earns a prize, so
    /// the screen for the losers has to show an amount.
    /// </summary>
    [Fact]
    public void A_prize_won_while_away_is_shown_after_a_restart()
    {
        var player = Join(Duel with { Players = 2 });
        player.PlayUntilRound(1);
        app.Wire.IsOffline = true;
        app.Backend.Tables.Lose(app.Account);
        app.Wire.IsOffline = false;
        app.Restart();

        app.WaitFor(Lost);
        app.WaitForText("RANK:2");
        app.Pass(1);
        app.SavePicture("states/tournament-out-with-prize");
        Assert.Contains(Entry(player).Prize.ToRupees(), app.Texts);
        ExpectWallet(before - Duel.Fee + Entry(player).Prize);
    }

    /// <summary>
    /// Sends records with more and more parts present but none usable. The first two must leave the
    /// lobby as it is, and the later ones may open a screen only if it has a working way home.
    /// </summary>
    [Fact]
    public void Records_without_their_parts_leave_a_way_on()
    {
        app.Wire.Push("reconnectTournament", "nonsense");
        app.Wire.Push("reconnectTournament", new { isReconnected = true, status = "started" });
        app.Pass(1);
        Assert.Equal([PanelNames.LobbyScreen, PanelNames.FooterPanel], app.OpenPanels);

        app.Wire.Push("reconnectTournament", new { isReconnected = true, status = "started", tournamentData = new { } });
        app.Click("Home");
        app.Wire.Push("roundWillStart", new { tournamentData = new { tournamentId = "..", roundInfo = new { startAt = "soon" } } });
        app.Click("PLAY");
        app.Click("HOME");
        app.WaitFor(PanelNames.LobbyScreen);

        // Clears the record so that only requests from the two screens opened below count. They
        // have no tournament to ask about and must not send a request for one.
        app.Wire.Clear();
        foreach (var screen in new[] { Bingo, Lost })
        {
            app.Open(new ScreenVo(screen) { ShowFooter = true });
            app.Back();
            app.WaitFor(PanelNames.LobbyScreen);
        }
        Assert.DoesNotContain(app.Wire.Requests, request => request.Path.Contains("myRank") || request.Path.Contains("rounds"));
        new TablePlayer(app).SitDown();
    }

    [Fact]
    public void A_round_that_is_called_off_after_its_clock_has_run_out_leaves_no_overlay()
    {
        var player = Join(Duel with { RoundTime = TimeSpan.FromSeconds(10) });
        player.PlayUntilRound(1);
        app.Wire.IsOffline = true;
        app.Backend.Tournaments.Terminate(player.Id);
        // The ten-second round runs out while the link is down, which brings up the loading
        // overlay. The notice must then close it, though the round never gets a result.
        app.WaitFor(PanelNames.LoadingPopUp);
        app.Wire.IsOffline = false;

        app.WaitForText("has been refunded");
        app.WaitUntilClosed(PanelNames.LoadingPopUp);
        ExpectWallet(before);
    }

    /// <summary>
    /// The tournament is lost with the server, so the message must speak of a match that cannot be
    /// restored, and the fee comes back in full.
    /// </summary>
    [Fact]
    public void A_round_cut_short_by_a_restart_of_the_server_is_not_blamed_on_another_player()
    {
        var player = Join(Duel);
        player.PlayUntilRound(1);

        app.RestartServer();

        app.WaitForText("Unable to restore your match. Please check the game history after some time.");
        app.Pass(1);
        app.SavePicture("states/tournament-round-cut-short");
        app.Click("Home");
        app.WaitFor(PanelNames.LobbyScreen);
        ExpectWallet(before);
    }

    /// <summary>
    /// After one win the player is still in the running and gets the fee back. After two the prize
    /// is already earned, so the restart must not turn it into a refund.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_restart_of_the_server_refunds_a_player_who_is_still_in_and_keeps_a_prize_that_went_unheard(int roundsWon)
    {
        var player = Join(Duel);
        player.PlayUntilRound(1);
        Win();
        app.WaitFor(Bingo);
        if (roundsWon == 2)
        {
            player.PlayUntilRound(2);
            // Silenced before the winning move, so the app cannot hear of the prize until the
            // server is back.
            app.Wire.Silence();
            Win();
        }

        app.RestartServer();

        app.WaitFor(roundsWon == 2 ? Won : PanelNames.LobbyScreen);
        ExpectWallet(roundsWon == 2 ? before - Duel.Fee + Entry(player).Prize : before);
    }
}
