/*
 * Covers the details screen of a tournament: joining, the countdown to the start, PLAY, the popups
 * and the ways the screen closes. The tests begin without the usual programme, and most use Visit
 * to schedule one tournament and open its details. Time, replies and socket frames are controlled
 * by the test, so a start can be reached or an answer withheld at will. When the app regains focus
 * the screen asks for the player's status again, and several tests use that to bring in a changed
 * answer.
 */
using System.Text.Json.Nodes;
using Tarvelo.Client.Tournaments;
using Tarvelo.LocalServer.Money;
using static Tarvelo.Testing.TournamentJourney;

namespace Tarvelo.Tests.Journeys;

public class TournamentDetailsTests
{
    /// <summary>
    /// Without a pick the colour is stored as the name Blue; a picked Green is stored as its
    /// number, 3.
    /// </summary>
    [Theory]
    [InlineData(null, "Blue")]
    [InlineData("Green", "3")]
    public void Joining_pays_once_and_keeps_the_colour(string? pick, string stored)
    {
        using var app = WithoutProgramme();
        var before = app.Player.Balances.Total;
        var id = Visit(app);
        app.WaitForText("DEDUCTED FROM");
        if (pick is not null)
            app.Click(pick);
        app.SavePicture(PanelNames.TournamentDetailsScreen);

        // Keeps the first join under way while the second click lands.
        app.Wire.Latency = TimeSpan.FromSeconds(0.2);
        // The place is remembered because the label may be gone after the first click, and a
        // search for it would then fail.
        var join = app.Find<Label>(label => label.ShownText == "JOIN ₹50").CanvasCenter;
        app.ClickAt(join);
        app.ClickAt(join);
        app.WaitForText("YOU HAVE SUCCESSFULLY JOINED");
        app.Pass(1);

        Assert.Single(app.Wire.RequestsTo($"/tournaments/{id}/join", "POST"));
        Assert.Equal(before - 50, app.Player.Balances.Total);
        Assert.Equal((before - 50).ToFigure(), app.Find<WalletPill>().Amount.ToString());
        // The payment must also leave the books of the backend consistent, beyond the right total.
        app.Backend.Ledger.CheckInvariants();
        var saved = Json.Read<SaveTournamentInfoVo>(app.Preferences.GetString(id))!;
        Assert.Equal((id, stored), (saved.TournamentId, saved.GotiColour));

        app.Back();
        // A joined tournament no longer counts as upcoming, which leaves the list empty.
        app.WaitForText("THERE ARE NO UPCOMING TOURNAMENTS!");
        Assert.Equal((before - 50).ToFigure(), app.Find<WalletPill>().Amount.ToString());
    }

    /// <summary>
    /// The main wallet holds 20 throughout. With winnings of 30 the fee of 50 is just covered; with
    /// 20 only 40 count, although a bonus of 100 is there.
    /// </summary>
    [Theory]
    [InlineData(30, true, "YOU HAVE SUCCESSFULLY JOINED")]
    [InlineData(20, true, "CURRENT BALANCE IS ₹40")]
    [InlineData(20, false, "Current Balance is ₹40")]
    public void The_bonus_does_not_count_towards_the_fee(int winning, bool showWallet, string expected)
    {
        using var app = WithoutProgramme(app =>
        {
            app.Settings.BuildConfig.ShowWallet = showWallet;
            app.Backend.Run(() => app.Backend.Ledger.SetBalance(app.Account.Id, new Balances(20, winning, 100)));
        });
        var id = Visit(app);
        app.Click("JOIN ₹50");
        app.WaitForText(expected);
        Assert.Equal(winning == 30 ? 1 : 0, app.Wire.RequestsTo($"/tournaments/{id}/join").Count);
    }

    [Fact]
    public void Failed_requests_can_be_tried_again()
    {
        using var app = WithoutProgramme();
        var id = app.Schedule();
        // The status fails twice: the first failure is answered with Cancel and the second, on
        // reopening, with Retry, which then succeeds.
        app.Backend.Faults.Status($"/tournaments/{id}/userStatus", 500, times: 2);
        app.Backend.Faults.Status($"/tournaments/{id}/join", 400, "The tournament is full", times: 1);
        app.SavesPictures = false;
        app.OpenTournaments();
        app.OpenDetails(id);
        app.Click("Cancel");
        // Both must be closed before the details are opened again, or the next Retry could meet
        // the old dialog.
        app.WaitUntilClosed(PanelNames.TournamentDetailsScreen);
        app.WaitUntilClosed(PanelNames.ConfirmationPopup);

        app.OpenDetails(id);
        app.Click("Retry");
        app.WaitUntilClosed(PanelNames.ConfirmationPopup);
        app.Click("JOIN ₹50");
        app.WaitForText("The tournament is full");
        app.Pass(1);
        // A refused join must not leave a saved entry behind.
        Assert.False(app.Preferences.HasKey(id));
        app.Click("JOIN ₹50");
        app.WaitForText("YOU HAVE SUCCESSFULLY JOINED");
    }

    [Fact]
    public void A_join_whose_answer_does_not_read_still_counts()
    {
        using var app = WithoutProgramme();
        Visit(app);
        // Only the body is replaced by text that is not JSON; the status still says that the join
        // succeeded.
        app.Wire.RewriteReply = (request, reply) => request.Path.EndsWith("/join") ? reply with { Body = "ok"u8.ToArray() } : reply;
        app.Click("JOIN ₹50");
        app.WaitForText("YOU HAVE SUCCESSFULLY JOINED");
    }

    [Fact]
    public void Play_that_got_no_answer_waits_until_the_status_is_asked_again()
    {
        using var app = WithoutProgramme();
        // Withholds the call to the round and the answer to PLAY. The match is case-sensitive, so
        // forceReconnectTournament does not fall under it.
        app.Wire.RewriteFrame = frame => frame.Contains("WillStart") || frame.Contains("reconnectTournament") ? null : frame;
        app.EditTournaments(item => item["startAt"] = Iso(app.Time.GetUtcNow().AddSeconds(5)));
        Visit(app);
        app.Click("JOIN ₹50");
        app.WaitForText("The round is being played without you.");
        app.Click("PLAY");
        app.WaitForText("Please check your internet connection.");
        app.Click("Okay");
        app.WaitUntilClosed(PanelNames.AlertPopup);
        app.Click("PLAY");
        app.Pass(1);
        // Two presses of PLAY have sent one request, and a spinner now stands in for the answer.
        Assert.Single(app.Wire.Sent("forceReconnectTournament"));
        Assert.Single(app.Shown.OfType<Spinner>());

        // The returning focus asks for the status, which ends the wait and lets PLAY send again.
        app.Stage.NotifyFocus(true);
        app.Until(() => !app.Shown.OfType<Spinner>().Any());
        app.Click("PLAY");
        app.Until(() => app.Wire.Sent("forceReconnectTournament").Count == 2);
    }

    [Fact]
    public void The_dial_fills_up_to_the_start_and_then_offers_to_play()
    {
        using var app = WithoutProgramme();
        // Creation lies 60 seconds before the start, and the start 20 seconds ahead. With 10
        // seconds left, 50 of 60 have passed and the dial is filled to 5/6.
        var start = app.Time.GetUtcNow().AddSeconds(20);
        app.EditTournaments(item => (item["createdAt"], item["startAt"], item["endAt"]) =
            (Iso(start.AddSeconds(-60)), Iso(start), Iso(start.AddHours(26))));
        var id = Visit(app);
        // The length from start to end is given in hours even beyond a day.
        Assert.True(app.Sees("26h 00m"));
        app.Click("Red");
        app.Click("JOIN ₹50");
        app.WaitForText("00h 00m 10s");
        Assert.Equal(5 / 6f, app.Find<CountdownDial>().Filled, 0.001f);
        app.SavePicture("states/tournament-waiting");

        app.WaitForText("TOURNAMENT STARTS AT : 17/06/2026, 09:00 AM");
        app.SavePicture("states/tournament-ready");
        // The change from waiting to ready comes from the clock alone, without a second request
        // for the status.
        Assert.Single(app.Wire.RequestsTo($"/tournaments/{id}/userStatus"));
        Assert.Contains(app.Find<CountdownDial>().Subtree(), node => node is Picture { Art: "pawn-red", IsShown: true });

        List<string> asked = [];
        app.Get<SocketSignals>().ForcedJoinTournament.AddListener(asked.Add);
        var play = app.Find<Label>(label => label.ShownText == "PLAY").CanvasCenter;
        app.ClickAt(play);
        // The second click must not ask for the table again; the list below would hold the id
        // twice.
        app.ClickAt(play);
        Assert.Equal([id], asked);
    }

    [Fact]
    public void A_player_who_missed_the_call_is_told_that_the_round_is_running_and_where_play_leads()
    {
        using var app = WithoutProgramme();
        Visit(app, startsIn: 40);
        app.Click("JOIN ₹50");
        app.WaitForText("YOU HAVE SUCCESSFULLY JOINED");
        app.WaitForText($"{Cup.Name} has started.", 40);
        // Declines the call to the round, so that it begins without the player.
        app.Click("CANCEL");
        app.WaitForText("TOURNAMENT STARTS AT : ", 20);
        app.Pass(10);
        app.SavePicture("states/tournament-round-running");
        Assert.False(app.Sees("Your table is ready"));
        Assert.True(app.Sees("The round is being played without you."));
        Assert.True(app.Sees("PLAY takes you to your table"));

        app.Click("PLAY");
        app.WaitFor(PanelNames.GameplayScreen);
        // Matches a whole log line, not a part of one.
        Assert.Contains(Cup.Name, app.LogLines);
    }

    [Fact]
    public void A_start_that_has_passed_counts_nothing_down_not_even_the_registration()
    {
        using var app = WithoutProgramme();
        var now = app.Time.GetUtcNow();
        // The registration would end within the 8 seconds that pass below, but with the start
        // already behind it that must raise no dialog.
        app.EditTournaments(item => (item["startAt"], item["registerTill"]) = (Iso(now.AddMinutes(-1)), Iso(now.AddSeconds(5))));
        Visit(app);
        app.Pass(8);
        app.SavePicture("states/tournament-started-open");
        Assert.False(app.IsOpen(PanelNames.ConfirmationPopup));
        Assert.True(app.Sees("JOIN ₹50"));
    }

    [Fact]
    public void A_join_keeps_the_servers_word_on_whether_the_player_may_play()
    {
        using var app = WithoutProgramme();
        var id = Visit(app);
        // Set after the visit, so the screen opens with the usual status and learns of this one
        // through the focus.
        app.Backend.Faults.Body($"/tournaments/{id}/userStatus", """{"isRegistered":false,"canPlay":false}""");
        app.Stage.NotifyFocus(true);
        app.Pass(0.5f);

        // The entry is taken as this clock passes the start.
        app.EditTournaments(item => item["startAt"] = Iso(app.Time.GetUtcNow().AddSeconds(-1)));
        app.Click("JOIN ₹50");
        // The join went through, yet it must not overwrite the server's canPlay of false with an
        // assumption of its own.
        app.WaitForText("You are out of this tournament.");
        Assert.DoesNotContain("PLAY", app.Texts);
    }

    [Fact]
    public void The_returning_focus_asks_again_and_finds_the_player_knocked_out()
    {
        using var app = WithoutProgramme();
        app.EditTournaments(item => item["startAt"] = Iso(app.Time.GetUtcNow().AddMinutes(-1)));
        var id = Visit(app);
        // Stores an entry as a join with Green would have, since this player never presses JOIN
        // here. The picture of the lost pawn takes its colour from it.
        app.Preferences.SetString(id, Json.Write(new SaveTournamentInfoVo { TournamentId = id, GotiColour = $"{(int)PlayerColors.Green}" }));
        app.Backend.Faults.Body($"/tournaments/{id}/userStatus", """{"isRegistered":true,"canPlay":false}""");
        app.Stage.NotifyFocus(true);
        app.WaitForText("You are out of this tournament.");
        app.SavePicture("states/tournament-knocked-out");
        Assert.Equal(PlayerColors.Green, app.Find<LostPicture>().Pawn);
        Assert.DoesNotContain("PLAY", app.Texts);
        app.Click("LEADERBOARD");
        Assert.Equal(id, app.Get<ITournamentLeaderboardModel>().tournamentId);
    }

    [Fact]
    public void The_close_of_the_registration_leads_back_to_a_list_without_the_tournament()
    {
        using var app = WithoutProgramme();
        // The registration closes before the start, so 25 seconds are enough to see it happen
        // while the screen is open.
        Visit(app, startsIn: 25);
        app.WaitForText("Registration is closed for this tournament.");
        app.Click("OKAY");
        app.WaitUntilClosed(PanelNames.TournamentDetailsScreen);
        Assert.True(app.IsOpen(PanelNames.TournamentLobbyScreen));
        app.Pass(1);
        Assert.False(app.Sees("JOIN ₹"));
    }

    [Fact]
    public void Only_its_own_events_touch_the_screen()
    {
        using var app = WithoutProgramme();
        var id = Visit(app);
        // Events name their tournament. Those for another id must change neither the figures nor
        // the screen, while the same termination with the own id closes it.
        app.Wire.Push("tournamentChanged", new { tournamentId = "other", joinedPlayer = 31, totalRounds = 9 });
        app.Wire.Push("tournamentForceTerminated", new { tournamentId = "other" });
        app.Pass(1);
        Assert.False(app.Sees("31/32"));
        Assert.True(app.IsOpen(PanelNames.TournamentDetailsScreen));

        app.Wire.Push("tournamentForceTerminated", new { tournamentId = id });
        app.WaitUntilClosed(PanelNames.TournamentDetailsScreen);
    }

    [Fact]
    public void The_popups_show_the_prizes_and_the_rules_and_share_the_link()
    {
        const string Video = "https://video.example/watch?v=abc";
        using var app = WithoutProgramme(app => app.Backend.Config.EditDocument = config => config["videoLinks"]!["tournament"] = Video);
        var id = Visit(app);
        app.Click("WINNINGS");
        app.WaitFor(PanelNames.TournamentWinnerPopup);
        // Only these places have to be present; other texts on the screen do not matter.
        Assert.Superset(new HashSet<string> { "1", "2", "3-4", "5-8" }, app.Texts.ToHashSet());
        app.Click(Icons.Close);

        app.Click("RULES");
        app.WaitFor(PanelNames.TournamentRulesPopup);
        app.Click("VIDEO");
        app.SavePicture("states/tournament-video");
        app.Click(nameof(VideoFrame));
        // The video opens outside the game, so the frame counts as playing until the focus
        // returns.
        Assert.Equal([Video], app.Host.OpenedUrls);
        Assert.True(app.Find<VideoFrame>().IsPlaying);
        app.Stage.NotifyFocus(true);
        Assert.False(app.Find<VideoFrame>().IsPlaying);
        app.Click(Icons.Close);

        app.Click("SHARE");
        app.WaitFor(PanelNames.TournamentDetailsSharePopup);
        app.WaitFor(ShareSheetView.PanelName);
        app.SavePicture("states/tournament-share-sheet");
        app.Click("COPY TEXT");
        Assert.Equal($"Hey there, join the ludo tournament at app://tarvelo?PlayTournament={id}", app.Host.Clipboard);

        // The picture is saved whole even though the sheet closes at once.
        var shared = app.Find<ShareSheetView>().Share.Picture!.Info.Size;
        app.Click("SAVE PICTURE");
        app.Back();
        app.WaitUntilClosed(PanelNames.TournamentDetailsSharePopup);
        app.WaitUntilClosed(ShareSheetView.PanelName);
        // Gives the app one more frame after both popups have closed before the file is read.
        app.Frame();
        using var saved = SkiaSharp.SKBitmap.Decode(Path.Combine(app.DataFolder, "Screenshot.png"));
        Assert.Equal(shared, saved.Info.Size);
    }

    /// <summary>
    /// Schedules the tournament before the list is opened, so that the list already contains it,
    /// and returns its id for the paths and messages to check. The start lies 600 seconds ahead
    /// unless a test needs it sooner. Edits of its times are registered before the call when the
    /// screen has to open with them.
    /// </summary>
    static string Visit(Journey app, float startsIn = 600)
    {
        var id = app.Schedule(startsIn: startsIn);
        app.OpenTournaments();
        app.OpenDetails(id);
        return id;
    }

    /// <summary>
    /// Writes the time in UTC in the text form of the server's documents; the string converts to a
    /// JsonNode implicitly.
    /// </summary>
    static JsonNode Iso(DateTimeOffset time) => TimeUtils.DateTimeToIso(time.UtcDateTime);
}
