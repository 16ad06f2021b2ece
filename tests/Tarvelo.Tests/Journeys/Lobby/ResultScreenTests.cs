/*
 * Checks the screens that follow a won or lost game: the amounts, the logged events, the loser's
 * pawn, the feedback form and the ways out. Some tests play a real table through TablePlayer and
 * let the backend decide the winner, which also proves the wallet's sums. The others call
 * AtResult, which fills the gameplay model and opens the result screen directly, so screen, mode
 * and colour can be chosen freely.
 */
namespace Tarvelo.Tests.Journeys;

public sealed class ResultScreenTests
{
    [Fact]
    public void A_won_game_leads_to_another_and_a_lost_one_home()
    {
        using var app = Journey.InLobby();
        var player = new TablePlayer(app);
        app.SearchTable(GameMode.quick, fee: 100);
        app.Until(() => player.IsOpen);
        player.CatchUp();
        app.Backend.Tables.Win(app.Account);
        app.WaitFor(PanelNames.WinnerScreen);
        app.Pass(1.5f);
        app.SavePicture(PanelNames.WinnerScreen);
        Assert.Contains("₹180", app.Texts);
        // The wallet began at 550: less the fee of 100 and plus the prize of 180 it makes 630.
        Assert.Contains("₹630", app.Texts);

        app.Click("PLAY AGAIN");
        app.Click("₹25");
        app.Click("FIND ROOM");
        app.Until(() => player.IsOpen);
        player.CatchUp();
        app.Backend.Tables.Lose(app.Account);
        app.WaitFor(PanelNames.LostScreen);
        app.SavePicture(PanelNames.LostScreen);
        // A lost game shows the fee that was staked, here the ₹25 chosen for the second table.
        Assert.Contains("₹25", app.Texts);

        app.Click("HOME");
        app.WaitFor(PanelNames.LobbyScreen);
        Assert.Equal([PanelNames.LobbyScreen, PanelNames.FooterPanel], app.OpenPanels);
        // The second game cost its fee and won nothing: 630 - 25 = 605.
        Assert.Contains("605", app.Texts);
    }

    /// <summary>
    /// A win shows the table's winningAmount and a loss its joinFee, both as the text stands in
    /// AtResult. PLAY AGAIN leads to the set-up screen of the mode just played.
    /// </summary>
    [Theory]
    [InlineData(PanelNames.WinnerScreen, GameMode.classic, "₹180.00", PanelNames.PlayClassicScreen, "af_game_win")]
    [InlineData(PanelNames.WinnerScreen, GameMode.furious4, "₹180.00", PanelNames.FuriosFourSelectionScreen,
        "af_game_win af_furious4_win")]
    [InlineData(PanelNames.LostScreen, GameMode.quick, "₹50", PanelNames.PlayCounterScreen, "af_game_lose")]
    [InlineData(PanelNames.LostScreen, GameMode.furious4, "₹50", PanelNames.FuriosFourSelectionScreen,
        "af_game_lose af_furious4_lost")]
    public void A_result_shows_its_amount_and_leads_back_to_its_mode(
        string screen, GameMode mode, string amount, string setup, string events)
    {
        using var app = AtResult(screen, mode);
        Assert.Contains(amount, app.Texts);
        Assert.True(app.Sees("table-7"));
        // Events logged on the way to the result are skipped. From the first af_game_ event on,
        // names and order must match exactly, so a further event fails.
        Assert.Equal(events.Split(' '), app.EventsLogged("attribution").SkipWhile(name => !name.StartsWith("af_game_")));
        // The furious4 events belong to the attribution log alone and must not show up in the
        // default one.
        Assert.DoesNotContain(app.EventsLogged(), name => name.StartsWith("af_furious4"));

        app.Click("PLAY AGAIN");

        app.WaitFor(setup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Home_restarts_the_music_and_the_back_key_does_not(bool byButton)
    {
        using var app = AtResult(PanelNames.LostScreen, showFooter: true);
        app.SavePicture("states/lost-after-leaving");
        Assert.True(app.IsOpen(PanelNames.FooterPanel));
        var music = new List<AudioClip>();
        // Listening begins once the result is open, so music started on the way there is not
        // counted.
        app.Get<AudioSignals>().PlayMusic.AddListener(music.Add);

        if (byButton)
            app.Click("HOME");
        else
            app.Back();

        app.WaitFor(PanelNames.LobbyScreen);
        // The button starts the app's music exactly once; the back key starts none.
        Assert.Equal(byButton ? [app.Get<IAudioModel>().AppMusic] : [], music);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "")]
    [InlineData(false, "Chat")]
    [InlineData(false, "Report")]
    public void The_back_key_leaves_the_result_of_a_game_played_to_its_end(bool won, string openAtTheEnd)
    {
        using var app = Journey.InLobby();
        var player = new TablePlayer(app);
        app.SearchTable(GameMode.quick, fee: 100);
        app.Until(() => player.IsOpen);
        player.CatchUp();
        if (openAtTheEnd == "Chat")
            app.Click(Icons.Chat);
        else if (openAtTheEnd == "Report")
            app.Click("Report");
        if (won)
            app.Backend.Tables.Win(app.Account);
        else
            app.Backend.Tables.Lose(app.Account);
        app.WaitFor(won ? PanelNames.WinnerScreen : PanelNames.LostScreen);
        // A game played to its end shows its result without the footer, unlike the result opened
        // with ShowFooter in the test above.
        Assert.False(app.IsOpen(PanelNames.FooterPanel));
        app.Pass(1.5f);

        // A report being typed outlasts the game, and the first press only puts it away.
        if (openAtTheEnd == "Report")
        {
            Assert.True(app.IsOpen(PanelNames.ReportPopup));
            app.Back();
            app.Pass(1);
            // Closing the report must leave the result as the only open panel, so it takes the
            // second press below to reach the lobby.
            Assert.Equal(won ? PanelNames.WinnerScreen : PanelNames.LostScreen, Assert.Single(app.OpenPanels));
        }

        app.Back();

        app.WaitFor(PanelNames.LobbyScreen);
        Assert.Equal([PanelNames.LobbyScreen, PanelNames.FooterPanel], app.OpenPanels);
    }

    /// <summary>
    /// The colour comes from the gameplay model. The last row opens the tournament's screen while
    /// the mode stays classic, so the picture must not depend on the mode.
    /// </summary>
    [Theory]
    [InlineData(PanelNames.LostScreen, PlayerColors.Green)]
    [InlineData(PanelNames.LostScreen, PlayerColors.Blue)]
    [InlineData(PanelNames.TournamentLostScreen, PlayerColors.Red)]
    public void A_loss_shows_a_pawn_of_the_players_colour(string screen, PlayerColors colour)
    {
        using var app = AtResult(screen, colour: colour);
        app.SavePicture($"states/{screen}-{colour}");
        Assert.Equal(colour, app.Find<LostPicture>().Pawn);
    }

    [Fact]
    public void Feedback_after_a_loss_reaches_the_server()
    {
        using var app = AtResult(PanelNames.LostScreen);
        app.Click("Feedback");
        app.WaitFor(PanelNames.InputFieldPopup);
        app.Fill(0, "The dice hate me");

        app.Click("SUBMIT");

        app.WaitUntilClosed(PanelNames.InputFieldPopup);
        // Single also rules out a second sending of the same feedback.
        Assert.Equal("The dice hate me", (string?)Assert.Single(app.Wire.RequestsTo("/feedbacks", "POST")).Body["feedback"]);
    }

    /// <summary>
    /// Opens a result without playing a game. The model is filled first because the screen takes
    /// its mode, amounts and colour from there. The caller owns the returned journey and has to
    /// dispose it.
    /// </summary>
    static Journey AtResult(
        string screen, GameMode mode = GameMode.classic, bool showFooter = false, PlayerColors colour = PlayerColors.Blue)
    {
        var app = Journey.InLobby();
        var game = app.Get<IGameplayModel>();
        game.SetGameMode(mode);
        game.PlayerColor = colour;
        game.CurrentTable = new TableVo { tableId = "table-7", winningAmount = "180.00", joinFee = "50" };
        app.Open(new ScreenVo(screen) { ShowFooter = showFooter });
        return app;
    }
}
