/*
 * Drives the table setup screen through a running Journey, from the lobby to the search for a
 * table. Each test starts its own app, arranging balances or server configuration before the lobby
 * opens where it needs to, and then picks mode, fee, players and colour as a player would. The
 * outcome is read from the texts on screen and from the joinTable messages on the wire, so a
 * refused search shows as a message that was not sent.
 */
namespace Tarvelo.Tests.Journeys;

public sealed class TableSetupTests
{
    /// <summary>
    /// The prize is fee times players less a tenth: 25 × 2 = 50 gives ₹45, 10 × 4 = 40 gives ₹36
    /// and 500 × 4 = 2000 gives ₹1800.
    /// </summary>
    [Theory]
    [InlineData(GameMode.classic, 25, 2, PlayerColors.Blue, "₹45", "TAKE ALL 4 GOTI/PAWN HOME", "af_classicludo")]
    [InlineData(GameMode.quick, 10, 4, PlayerColors.Green, "₹36", "TAKE ONLY 1 GOTI/PAWN HOME", "af_quickludo")]
    [InlineData(GameMode.furious4, 500, 4, PlayerColors.Red, "₹1800", "SCORE MORE POINTS TO WIN", "af_furious4")]
    public void The_choices_become_the_search(
        GameMode mode, int fee, int players, PlayerColors colour, string prize, string goal, string prefix)
    {
        using var app = Journey.InLobby();

        app.SearchTable(mode, fee, players, colour);

        // The comparison is on the raw JSON, so the order of the keys counts, and so does the fee
        // being a string while the room size is a number.
        Assert.Equal($$"""{"currency":"INR","type":"{{mode}}","joinFee":"{{fee}}","roomSize":{{players}}}""",
            Assert.Single(app.Wire.Sent("joinTable"))!.ToJsonString());
        Assert.Contains(prize, app.Texts);
        Assert.True(app.Sees(goal));
        // Blue is stored by its name, the other colours by their enum number.
        Assert.Equal(colour == PlayerColors.Blue ? "Blue" : $"{(int)colour}", app.Preferences.GetString("NormalLudoGotiColor"));
        Assert.Contains($"{prefix}_gameselected_Rs{fee}", app.EventsLogged());
        Assert.Single(app.EventsLogged(), $"{prefix}_gamesearched_Rs{fee}");
        // The push tag is written only for high fees; of the three rows only 500 reaches the bound
        // of 300.
        Assert.Equal(fee >= 300, app.JournalLines("push.jsonl").Exists(line => (string?)line["key"] == $"game_played_Rs{fee}"));
    }

    [Fact]
    public void The_prize_the_goal_and_the_split_follow_the_choices()
    {
        // The three wallets hold ₹155 together, enough for the ₹100 table below and too little for
        // the ₹250 one.
        using var app = Journey.InLobby(arrange: app => app.Player.Balances = new(Main: 50, Winning: 100, Bonus: 5));
        app.OpenSetup(GameMode.quick);
        Assert.Contains("₹18", app.Texts);

        app.Click("₹100");
        // 100 × 4 = 400 less a tenth is ₹360; with two players the same fee gives 200 less a
        // tenth, ₹180.
        Assert.Contains("₹360", app.Texts);
        // The fee of 100 takes the bonus of 5 and the main balance of 50 whole, and the winnings
        // pay the remaining 45.
        Assert.True(app.Sees("MAIN WALLET: ₹50 | WIN WALLET: ₹45 | BONUS WALLET: ₹5"));
        app.Click("2 PLAYERS");
        Assert.Contains("₹180", app.Texts);
        // In quick mode the goal depends on the room size: two pawns for two players, one for
        // four.
        Assert.True(app.Sees("TAKE ONLY 2 GOTI/PAWN HOME"));
        app.Pass(0.5f);
        app.SavePicture(PanelNames.PlayCounterScreen);
        app.Click("₹250");
        Assert.Contains("INSUFFICIENT BALANCE", app.Texts);

        app.Back();
        app.WaitFor(PanelNames.LobbyScreen);
        Assert.True(app.IsOpen(PanelNames.FooterPanel));
    }

    [Fact]
    public void Four_players_are_offered_only_where_the_server_allows()
    {
        using var app = Journey.InLobby(arrange: app => app.Backend.Config.FourPlayerClassic = false);
        app.OpenSetup(GameMode.classic);
        Assert.DoesNotContain("4 PLAYERS", app.Texts);

        // No room size is picked here, so the screen itself has to fall back to two.
        app.Click("FIND ROOM");

        Assert.Equal(2, (int)app.Wire.Sent("joinTable").Single()!["roomSize"]!);
    }

    /// <summary>
    /// With the bonus the player has ₹110, yet a fee of 25 is refused because only the ₹10 outside
    /// the bonus counts. ShowWallet decides which of two dialogs says so.
    /// </summary>
    [Theory]
    [InlineData(true, "ADD AMOUNT", "CURRENT BALANCE IS ₹10")]
    [InlineData(false, "NOT ENOUGH AMOUNT", "Current Balance is ₹10")]
    public void The_bonus_balance_alone_does_not_open_the_gate(bool showWallet, string title, string text)
    {
        using var app = Journey.InLobby(arrange: app =>
        {
            app.Player.Balances = new(Main: 10, Bonus: 100);
            app.Settings.BuildConfig.ShowWallet = showWallet;
        });
        app.OpenSetup(GameMode.classic);
        app.Click("₹25");
        app.Click("FIND ROOM");
        app.Pass(1);
        app.SavePicture(showWallet ? PanelNames.AlertPopup : "states/setup-low-balance");
        Assert.Contains(title, app.Texts);
        Assert.True(app.Sees(text));
        Assert.Empty(app.Wire.Sent("joinTable"));

        // Back closes only the dialog. The setup stays open, and a fee of 10, exactly the balance
        // that counts, passes.
        app.Back();
        app.Click("₹10");
        app.Click("FIND ROOM");
        Assert.Single(app.Wire.Sent("joinTable"));
    }

    // As with a mode's card in the lobby: a reconnection may open a round in the frames in which FIND ROOM is pressed.
    [Fact]
    public void A_search_asked_for_as_a_game_opens_leaves_the_games_mode_fee_and_colour_alone()
    {
        using var app = Journey.InLobby();
        app.OpenSetup(GameMode.quick);
        var game = app.Get<IGameplayModel>();
        app.Stage.Enter(() =>
        {
            // Each value differs from what the setup would write, so any write by the search would
            // show in the comparison at the end.
            game.SetGameMode(GameMode.tournament);
            (game.EntryAmount, game.GamePlayerCount, game.PlayerColor) = (50, 4, PlayerColors.Yellow);
            game.IsPlaying = true;
        });

        app.Click("Green");
        app.Click("FIND ROOM");
        app.Pass(1);

        Assert.Equal((GameMode.tournament, 50m, 4, PlayerColors.Yellow), (game.gameMode, game.EntryAmount, game.GamePlayerCount, game.PlayerColor));
        Assert.Empty(app.Wire.Sent("joinTable"));
        Assert.False(app.IsOpen(PanelNames.JoinWaitingScreen));
    }

    [Fact]
    public void Without_a_socket_the_search_can_be_retried()
    {
        using var app = Journey.InLobby();
        app.OpenSetup(GameMode.classic);
        // Only the model's flag changes; the connection itself is not cut.
        app.Get<IServerModel>().IsSocketConnected = false;
        app.Click("FIND ROOM");
        app.WaitForText("Socket is not connected yet!");
        Assert.False(app.IsOpen(PanelNames.JoinWaitingScreen));

        app.Get<IServerModel>().IsSocketConnected = true;
        app.Click("Retry");

        app.WaitFor(PanelNames.JoinWaitingScreen);
        // A single message proves that the refused attempt sent nothing and that Retry repeated
        // the search.
        Assert.Single(app.Wire.Sent("joinTable"));
    }

    [Fact]
    public void A_fee_without_a_win_percentage_starts_no_search()
    {
        using var app = Journey.InLobby();
        // Only the four-player table loses the fee, and no room size is clicked, so the test
        // relies on four players being preselected.
        app.Get<IGameplayModel>().GameTypes["classic"].winAmountPercentage.fourPlayer.Remove("25");
        app.OpenSetup(GameMode.classic);

        app.Click("₹25");
        app.Click("FIND ROOM");

        app.WaitForText("This entry fee is not available right now");
        Assert.Empty(app.Wire.Sent("joinTable"));
    }

    [Fact]
    public void A_test_user_can_search_only_for_a_classic_table()
    {
        using var app = Journey.InLobby(arrange: app => app.Account.IsTestUser = true);
        app.SavesPictures = false;
        Assert.Empty(app.Shown.OfType<WalletPill>());
        app.OpenSetup(GameMode.quick);
        app.Click("FIND ROOM");
        Assert.Contains("FREE", app.Texts);
        Assert.Empty(app.Wire.Sent("joinTable"));

        app.Back();
        // The same account does get a table in classic mode, so the refusal above comes from the
        // mode.
        app.SearchTable(GameMode.classic);
        Assert.Single(app.Wire.Sent("joinTable"));
    }
}
