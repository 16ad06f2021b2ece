/*
 * Follows a search for a table from the request to its end: a full table, a timeout, a refusal, a
 * leave or the list of open tables. Most of it turns on three parties staying in step: the waiting
 * screen, the gameplay model's IsMatching and CurrentTable, and the server. The tests hold, drop,
 * rewrite or cut the traffic through app.Wire, let simulated time pass, and count the messages
 * sent. Searching and AtOpenTables bring a journey to a running search or to the open tables, and
 * PushTables fills that list.
 */
using Tarvelo.Client.Lobby;
using Tarvelo.LocalServer;

namespace Tarvelo.Tests.Journeys;

public sealed class TableSearchTests
{
    [Fact]
    public void Seats_fill_as_players_sit_down_and_the_full_table_opens_the_game()
    {
        using var app = Journey.InLobby();
        var opened = new List<bool>();
        // The listener is added before the search, so an opening that comes early is caught as
        // well.
        app.Get<AppSignals>().OpenGame.AddListener(opened.Add);
        app.SearchTable(GameMode.classic, 50, players: 4);
        // Four seats less the player's own leave three that are searching.
        Assert.Equal(3, app.Texts.Count("Searching...".Equals));

        app.Until(() => app.Texts.Count("Searching...".Equals) == 1);
        app.Pass(0.4f);
        app.SavePicture(PanelNames.JoinWaitingScreen);
        // The player must hold one seat only, even after others have sat down.
        Assert.Single(app.Texts, "Aarav");
        app.WaitUntilClosed(PanelNames.JoinWaitingScreen);

        // The list is compared whole: the game opens exactly once, with the signal's value false.
        Assert.Equal([false], opened);
        Assert.Equal(app.Backend.Tables.Snapshot(app.Account)!.TableId, app.Get<IGameplayModel>().CurrentTable!.tableId);
    }

    [Fact]
    public void A_search_is_checked_half_way_and_at_its_end_and_may_then_be_tried_again()
    {
        using var app = Searching(100);
        app.SavePicture("states/waiting-two-players");
        // The search lasts 64 seconds, so its middle is at 32: nothing has been sent after 31
        // seconds, and one check after 33.
        Assert.True(app.Sees("01:04"));
        app.Pass(31);
        Assert.Empty(app.Wire.Sent("checkIfJoined"));
        app.Pass(2);
        // No table is known yet, so the check goes out with an empty id.
        Assert.Equal("""{"tableId":""}""", Assert.Single(app.Wire.Sent("checkIfJoined"))!.ToJsonString());
        Assert.False(app.Sees("JOINING FAILED"));

        app.WaitForText("JOINING FAILED", 40);
        // The second check belongs to the end of the search, and only after it does the screen
        // report failure.
        Assert.Equal(2, app.Wire.Sent("checkIfJoined").Count);
        Assert.False(app.Get<IGameplayModel>().IsMatching);
        app.Click("TRY AGAIN");
        app.Until(() => app.Wire.Sent("joinTable").Count == 2);
        Assert.True(app.Get<IGameplayModel>().IsMatching);

        // A retry gets a full search time again, hence the longer wait.
        app.WaitForText("JOINING FAILED", 70);
        app.Click("HOME");
        app.WaitFor(PanelNames.LobbyScreen);
    }

    /// <summary>
    /// The deadlines are a missing one, one thousands of years away and one that is no date. None
    /// may stop the check from being sent, since that is how a table whose news was lost is found.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"timeout":"9999-12-31T23:59:59.000Z"}""")]
    [InlineData("""{"timeout":"soon"}""")]
    public void A_search_whose_deadlines_are_unusable_and_whose_table_was_lost_still_checks_and_goes_on(string deadline)
    {
        // The game types promise a search of a year, the server's own deadline cannot be used, and the table's news is lost.
        using var app = Journey.InLobby(arrange: app => app.Backend.Config.MatchingTimeout = TimeSpan.FromDays(365));
        // Counts the joinTableRes frames so that only the first is lost; returning null drops a
        // frame. Thanks to the && the count rises only for such frames, and the answer that comes
        // later gets through.
        var tablesLost = 0;
        app.Wire.RewriteFrame = frame => frame switch
        {
            _ when frame.StartsWith("42/socket,[\"tableTimeout\"", StringComparison.Ordinal) => $"42/socket,[\"tableTimeout\",{deadline}]",
            _ when frame.Contains("\"joinTableRes\"", StringComparison.Ordinal) && tablesLost++ == 0 => null,
            _ => frame,
        };
        app.SearchTable(GameMode.quick, 10);

        app.WaitUntilClosed(PanelNames.JoinWaitingScreen, 90);
        Assert.NotEmpty(app.Wire.Sent("checkIfJoined"));
        Assert.Equal(app.Backend.Tables.Snapshot(app.Account)!.TableId, app.Get<IGameplayModel>().CurrentTable!.tableId);
    }

    [Fact]
    public void A_search_that_the_server_refuses_ends_at_once_in_its_words_and_may_be_tried_again()
    {
        using var app = Journey.InLobby();
        app.FillTheServersDisk();
        app.SearchTable();

        app.WaitForText(LocalBackend.DiskFull, 2);
        app.Pass(0.6f);
        app.SavePicture("states/JoinWaitingScreen-refused");
        Assert.True(app.Sees("JOINING FAILED"));
        Assert.False(app.Get<IGameplayModel>().IsMatching);
        // Long enough for both checks of a 64-second search to fall due: a refused search must
        // send neither, and must keep the server's words on screen.
        app.Pass(80);
        Assert.True(app.Sees(LocalBackend.DiskFull));
        Assert.Empty(app.Wire.Sent("checkIfJoined"));

        // Without the quota the server can store again, so the same button now leads to a table.
        app.Backend.Store.Quota = null;
        app.Click("TRY AGAIN");
        app.WaitUntilClosed(PanelNames.JoinWaitingScreen, 40);
        Assert.NotNull(app.Get<IGameplayModel>().CurrentTable);
    }

    [Fact]
    public void An_unanswered_check_is_repeated_every_seven_seconds()
    {
        using var app = Searching(10);
        // Swallowing the notJoined answers leaves the checks unanswered, which is what sets off
        // the repeats.
        app.Wire.RewriteFrame = frame => frame.Contains("notJoined") ? null : frame;
        app.Until(() => app.Wire.Sent("checkIfJoined").Count == 2, 70);

        app.Pass(15);

        // In 15 seconds the repeats fall at 7 and 14, so two more join the first two; the next
        // would come at 21.
        Assert.Equal(4, app.Wire.Sent("checkIfJoined").Count);
    }

    [Fact]
    public void The_back_key_asks_before_leaving_and_only_once_the_server_has_answered()
    {
        using var app = Journey.InLobby(arrange: app => app.Backend.Tables.BotsJoinAfter = null);
        // The link is held before the search starts, so the server's answer cannot arrive and the
        // back key must not offer to leave yet.
        app.Wire.IsHolding = true;
        app.SearchTable();
        app.Back();
        Assert.False(app.Sees("EXIT"));

        app.Wire.IsHolding = false;
        app.Pass(0.2f);
        app.Back();
        app.Click("No");
        app.WaitUntilClosed(PanelNames.ConfirmationPopup);
        // Answering No sends nothing. The screen's own back button then has to ask the same
        // question as the back key.
        Assert.Empty(app.Wire.Sent("leaveWaitingTable"));
        app.Click(Icons.Back);
        app.Click("Yes");

        app.WaitFor(PanelNames.LobbyScreen);
        Assert.Single(app.Wire.Sent("leaveWaitingTable"));
        Assert.False(app.Get<IGameplayModel>().IsMatching);
    }

    // The table is found and the fee taken, but the word of it is held up on the link; the player leaves the search, the leave is
    // lost with the link, and the player is let go without the server's word. The server, restarted, gives the fee back: once the
    // link is back, the wallet shows it.
    [Fact]
    public void A_search_left_without_the_servers_word_shows_the_fee_back_once_the_link_is_back()
    {
        using var app = Journey.InLobby();
        app.SearchTable(GameMode.quick, 10, players: 4);
        app.Pass(0.5f);
        app.Wire.IsHolding = true;
        var atFirst = app.Player.Balances.Total;
        // The fee is taken on the server while the held link keeps the news from the game.
        app.Until(() => app.Player.Balances.Total < atFirst);
        app.Wire.LoseSent = frame => frame.Contains("\"leaveWaitingTable\"");
        app.Click(Icons.Back);
        app.Click("Yes");
        // New links are refused before the old one is cut; otherwise the game could reconnect
        // before the wallet is read below.
        app.Wire.RefusesLinks = true;
        app.Wire.Cut();
        app.WaitFor(PanelNames.LobbyScreen);
        app.Pass(1);
        // Read while the link is still down, to prove that the wallet showed the fee as gone
        // before it was given back.
        var shown = app.Get<IWalletModel>().Wallet.totalAmount;
        app.RestartServer();
        (app.Wire.IsHolding, app.Wire.RefusesLinks) = (false, false);

        app.Until(() => app.Get<ISocketService>().IsConnected);
        app.Pass(1);
        var (wallet, books) = (app.Get<IWalletModel>().Wallet, app.Player.Balances);
        Assert.Equal((atFirst - 10, atFirst), (shown, books.Total));
        // The total alone could hide money returned to the wrong part, so main, winning and bonus
        // are compared one by one.
        Assert.Equal((books.Main, books.Winning, books.Bonus), (wallet.main, wallet.winning, wallet.bonus));
    }

    /// <summary>
    /// Both rows come to a waiting screen that sent no search of its own, one through a lost link
    /// and one by opening the screen anew. Only after the reconnection may the back key offer the
    /// exit.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_screen_that_sent_no_search_offers_to_exit_only_after_a_reconnection(bool reconnected)
    {
        using var app = Journey.InLobby(arrange: app => app.Backend.Tables.BotsJoinAfter = null);
        app.SearchTable();
        app.Pass(0.5f);
        if (reconnected)
        {
            app.Wire.IsOffline = true;
            app.Until(() => !app.Get<ISocketService>().IsConnected);
            app.Wire.IsOffline = false;
            app.Until(() => app.Get<IGameplayModel>().IsReconnected);
        }
        else
        {
            app.Open(new ScreenVo(PanelNames.JoinWaitingScreen));
        }
        app.Pass(0.5f);

        app.Back();
        Assert.Equal(reconnected, app.Sees("YOU WANT TO EXIT?"));
        // The one joinTable is from the search at the start, which proves that neither way sent
        // another.
        Assert.Single(app.Wire.Sent("joinTable"));
    }

    [Fact]
    public void A_table_that_arrives_closes_the_question_about_leaving()
    {
        using var app = Journey.InLobby();
        app.SearchTable();
        app.Back();
        app.WaitForText("YOU WANT TO EXIT?");

        app.WaitUntilClosed(PanelNames.JoinWaitingScreen);

        Assert.False(app.IsOpen(PanelNames.ConfirmationPopup));
    }

    // A table that comes before the answer to the leave opens, since the server may have seated the player first. This one cannot
    // be reached, and the leave's overlay must not outlast the board that the refusal closes.
    [Fact]
    public void A_table_that_arrives_while_leaving_and_is_gone_lets_the_player_back_to_the_lobby()
    {
        using var app = Journey.InLobby(arrange: app => app.Backend.Tables.BotsJoinAfter = null);
        // The answer to the leave never comes, so the "Leaving" overlay can only go away through
        // the table's arrival and refusal.
        app.Backend.Faults.DropEvent("leaveWaitingTableRes");
        app.SearchTable();
        app.Pass(0.5f);
        app.Back();
        app.Click("Yes");
        Assert.True(app.Sees("Leaving"));

        app.Wire.Push("joinTableRes", new
        {
            tableId = "PL9",
            type = "classic",
            players = new[] { new { playerId = "PL1", userId = app.Account.Id, username = "Aarav", lives = 3 } },
            myPlayerId = "PL1",
        });
        app.WaitForText("Game table does not exist!");
        app.Click("Okay");

        app.WaitFor(PanelNames.LobbyScreen);
        Assert.False(app.Sees("Leaving"));
        // With the overlay gone the back key must work again, or the player would be stuck in the
        // lobby.
        Assert.False(app.Stage.Input.IgnoresBackKey);
    }

    [Fact]
    public void The_countdown_stands_still_while_the_link_is_down()
    {
        using var app = Searching(10);
        var waiting = app.Find<JoinWaitingScreenView>();
        app.Wire.IsOffline = true;
        app.Pass(0.5f);
        // Read after half a second offline, so that the loss of the link has already been noticed
        // when the value is taken.
        var left = waiting.SearchTimer;

        app.Pass(3);
        Assert.Equal(left, waiting.SearchTimer);

        app.Wire.IsOffline = false;
        // The view is looked up again rather than reused, so the check holds even if the
        // reconnection opened a new one. The timer has to go on from where it stood and fall by
        // more than ten.
        app.Until(() => app.Find<JoinWaitingScreenView>().SearchTimer < left - 10);
        Assert.True(app.Get<IGameplayModel>().IsMatching);
        // The search goes on after the reconnection without being sent a second time.
        Assert.Single(app.Wire.Sent("joinTable"));
    }

    [Fact]
    public void A_search_that_the_server_refuses_for_money_offers_to_add_some_and_does_not_interrupt_the_deposit()
    {
        using var app = Journey.InLobby();
        app.OpenSetup(GameMode.classic);
        // The money goes only after the set-up screen is open, so the search still gets as far as
        // the server, which then refuses it.
        app.Player.Balances = default;
        app.Click("FIND ROOM");

        app.Click("ADD AMOUNT");

        var wallet = app.WaitFor(PanelNames.WalletScreen).Request<WalletScreenVo>();
        // The wallet opens straight at adding money and carries the waiting screen as the panel to
        // return to.
        Assert.Equal((true, PanelNames.JoinWaitingScreen), (wallet.OnStartOpenAddMoney, wallet.postPanelVo!.Name));

        app.Pass(1);
        // A copy of the open panels, to be compared once both checks have been sent: the search
        // that still runs behind must not open or close anything over the deposit.
        var depositing = app.OpenPanels.ToList();
        app.Until(() => app.Wire.Sent("checkIfJoined").Count == 2, 80);
        Assert.Equal(depositing, app.OpenPanels);
    }

    [Fact]
    public void After_a_search_refused_for_money_and_a_deposit_the_waiting_screen_searches_again()
    {
        using var app = Journey.InLobby();
        app.OpenSetup(GameMode.classic);
        app.Player.Balances = default;
        app.Click("FIND ROOM");
        app.Click("ADD AMOUNT");
        app.WaitFor(PanelNames.AmountPopup);
        app.Type("100");
        app.Click("PROCEED TO PAY");
        app.Click("Scan and pay");
        app.Click("Pay");
        app.WaitForText("PAYMENT SUCCESSFULL!!");

        app.WaitFor(PanelNames.JoinWaitingScreen);
        // Nobody presses search again: returning to the waiting screen sends the second joinTable
        // by itself.
        app.Until(() => app.Wire.Sent("joinTable").Count == 2);
        app.WaitFor(PanelNames.GameplayScreen);
    }

    /// <summary>
    /// The second row refuses the search twice, the other once. In both, the back key must still
    /// ask and Yes must lead to the lobby without waiting for the search time to end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_search_can_be_left_at_once(bool returnsFromWallet)
    {
        using var app = Journey.InLobby();
        app.OpenSetup(GameMode.classic);
        app.Player.Balances = default;
        app.Click("FIND ROOM");
        app.Click(Icons.Close);
        app.WaitUntilClosed(PanelNames.AlertPopup);
        if (returnsFromWallet)
        {
            // Searching anew without the money, it is refused again.
            app.Open(new ScreenVo(PanelNames.JoinWaitingScreen));
            app.Click(Icons.Close);
            app.WaitUntilClosed(PanelNames.AlertPopup);
            Assert.Equal(2, app.Wire.Sent("joinTable").Count);
        }
        app.Pass(1);

        app.Back();
        app.Click("Yes");

        app.WaitFor(PanelNames.LobbyScreen);
    }

    /// <summary>
    /// The search's own fee is 250. The order is not plain distance: in the second row 500 and 1000
    /// stand before 50, though 50 is nearer to 250. The third row sends nine fees and shows seven.
    /// In the last, a fee that is no number leaves the earlier list standing.
    /// </summary>
    [Theory]
    [InlineData("100 500 250 50", "250 500 100 50")]
    [InlineData("500 100 1000 50", "100 500 1000 50")]
    [InlineData("1 2 3 4 5 6 7 8 250", "250 1 2 3 4 5 6")]
    [InlineData("100 lots", "25")]
    public void Open_tables_are_listed_by_how_near_their_fee_is(string sent, string shown)
    {
        using var app = AtOpenTables();
        // Gives the screen a list to fall back on, which the row with the unreadable fee expects
        // to see again.
        PushTables(app, "classic", "25");

        PushTables(app, "classic", sent.Split(' '));

        // Fees are the texts made of digits alone; amounts with a currency sign and words drop
        // out.
        Assert.Equal(shown.Split(' '), app.Texts.Where(text => text.All(char.IsDigit)));
    }

    [Fact]
    public void The_open_tables_close_only_while_the_link_is_up()
    {
        using var app = AtOpenTables();
        app.Wire.IsOffline = true;
        app.Until(() => !app.Get<ISocketService>().IsConnected);

        // The overlay takes the clicks meanwhile; a press that reached the button anyway does nothing.
        var close = app.Find<Button>(button => button.Name == Icons.Close && button.IsShown);
        app.Stage.Enter(close.Click);
        app.Pass(1);
        Assert.True(app.IsOpen(PanelNames.OngoingSearchScreen));

        app.Wire.IsOffline = false;
        app.Until(() => app.Get<ISocketService>().IsConnected);
        app.Pass(1);
        app.Click(Icons.Close);
        // The search was a quick one, so closing leads to the set-up of that mode.
        app.WaitFor(PanelNames.PlayCounterScreen);
    }

    [Fact]
    public void A_search_from_a_row_has_that_rows_mode_fee_and_prize()
    {
        using var app = AtOpenTables();
        PushTables(app, "furious4", "25");

        app.Click("PLAY");

        app.WaitFor(PanelNames.JoinWaitingScreen);
        // The last request is taken because the search that led here had already sent one. Mode
        // and fee come from the row, not from that quick search for 250.
        Assert.Equal("""{"currency":"INR","type":"furious4","joinFee":"25","roomSize":4}""",
            app.Wire.Sent("joinTable")[^1]!.ToJsonString());
        // Four fees of 25 make 100, of which the prize shown is 90.
        Assert.Contains("₹90", app.Texts);
        // Leaving the list by joining a table must also end its subscription, and only once.
        Assert.Single(app.Wire.Sent("unsubscribeMatchingTableList"));
    }

    [Fact]
    public void A_table_of_an_unknown_mode_cannot_be_joined_and_closing_returns_to_the_set_up()
    {
        using var app = AtOpenTables();
        PushTables(app, "snakes", "25");

        app.Click("PLAY");
        app.Back();
        app.Click(Icons.Close);

        app.WaitFor(PanelNames.PlayCounterScreen);
        // The only joinTable is the earlier search's, so pressing PLAY on the unknown mode sent
        // nothing.
        Assert.Single(app.Wire.Sent("joinTable"));
    }

    /// <summary>
    /// Starts a quick search that nobody joins: without bots it runs to its time limit. The caller
    /// disposes the journey.
    /// </summary>
    static Journey Searching(decimal fee)
    {
        var app = Journey.InLobby(arrange: app => app.Backend.Tables.BotsJoinAfter = null);
        app.SearchTable(GameMode.quick, fee);
        return app;
    }

    /// <summary>
    /// A search for 250 that finds nobody leads to the open tables, whereas the same search for 100
    /// ends in JOINING FAILED, so the fee here matters. The wait has to outlast the whole search.
    /// </summary>
    static Journey AtOpenTables()
    {
        var app = Searching(250);
        app.WaitFor(PanelNames.OngoingSearchScreen, 70);
        Assert.Single(app.Wire.Sent("subscribeMatchingTableList"));
        return app;
    }

    /// <summary>
    /// Replaces the list with one row per fee, all of one mode. Fees are passed as text so that a
    /// test can send one that is no number, and the frame afterwards lets the screen show the new
    /// rows.
    /// </summary>
    static void PushTables(Journey app, string type, params string[] fees)
    {
        app.Wire.Push("matchingTables", fees.Select(joinFee => new { type, joinFee, timeout = "" }));
        app.Frame();
    }
}
