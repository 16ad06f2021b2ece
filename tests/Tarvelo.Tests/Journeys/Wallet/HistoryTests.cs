/*
 * Drives the game history and transaction history screens through a running app and a local
 * server, and checks the rows, the record popups and the requests on the wire. A test first puts
 * data on the server, with PlayGames and Deposit for real bookings or Serve for a fixed answer,
 * and then opens a screen. Amounts reads the rows from top to bottom, OpenRecord opens the popup
 * of one row, and AssertFacts compares its texts and closes it again. Answers arrive as time
 * passes, so a tab is read only after a Pass or a wait.
 */
using Tarvelo.Client.Wallet;
using Tarvelo.LocalServer.Money;
using Tarvelo.LocalServer.Records;

namespace Tarvelo.Tests.Journeys;

public sealed class HistoryTests
{
    const string Games = "/records/history";
    const string Tournaments = "/tournaments/transaction/history";
    const string When = "2026-06-16T18:42:07.000Z";

    [Fact]
    public void Games_come_page_by_page_and_each_tab_loads_once()
    {
        using var app = Journey.InLobby(arrange: app => PlayGames(app, 45));
        app.Open(new ScreenVo(PanelNames.GameHistoryScreen));
        app.SavePicture(PanelNames.GameHistoryScreen);
        // The newest game comes first. Game 44 is even and won, 43 is odd and lost, 42 is won,
        // which gives the prize of 180, the stake of 100 and the prize again.
        Assert.Equal(["+ ₹180", "- ₹100", "+ ₹180"], Amounts(app).Take(3));

        OpenRecord(app, "TB7K44", PanelNames.GameHistoryRecordsPopup);
        app.SavePicture(PanelNames.GameHistoryRecordsPopup);
        AssertFacts(app,
            "Game Mode|FURIOUS4 LUDO|Room Code|TB7K44|Player Mode                  :|2|Joining Amount|- ₹100|Game Status|WON|"
            + "Winning Amount            :|+ ₹180");
        app.Click("Tournament");
        app.WaitForText("NO TOURNAMENT YET");
        app.SavePicture("states/GameHistoryScreen-empty");
        app.Click("Game");
        for (var turn = 0; turn < 8; turn++)
            app.Scroll(40);

        Assert.True(app.Sees("TB7K00"));
        // The offset is the number of rows already loaded, with pages of 20. The third page brings
        // only 5 rows, so the next request asks from 45. The single 0 shows that returning to the
        // Game tab did not load it afresh.
        Assert.Equal([0, 20, 40, 45], app.Wire.RequestsTo(Games).Select(request => int.Parse(request.Raw.Query("skip")!)));
        Assert.Single(app.Wire.RequestsTo(Tournaments));
    }

    [Fact]
    public void A_page_that_a_closed_screen_asked_for_is_not_shown_twice()
    {
        using var app = Journey.InLobby(arrange: app => PlayGames(app, 3));
        // Both openings ask for the page within these three seconds, so both answers are due
        // during the four that pass below. Three rows instead of six show that only one answer was
        // used.
        app.Backend.Faults.Delay(Games, TimeSpan.FromSeconds(3));
        app.Open(new ScreenVo(PanelNames.GameHistoryScreen));
        app.Back();
        app.Open(new ScreenVo(PanelNames.GameHistoryScreen));
        app.Pass(4);

        Assert.Equal(3, Amounts(app).Count());
    }

    [Fact]
    public void A_deposit_shows_its_tax_and_its_invoice_can_be_asked_for_and_then_opened()
    {
        using var app = Journey.InLobby();
        foreach (var earlier in (string[])["320", "640"])
            Deposit(app, earlier, "pay");
        var paid = Deposit(app, "1280", "pay");
        Deposit(app, "200", "decline");
        Deposit(app, "50", outcome: null);
        Deposit(app, "64", "pay");
        app.Click(nameof(WalletPill));
        app.Click("Transactions");
        app.WaitFor(PanelNames.TransactionHistoryScreen);
        app.WaitForText("NO ‘WITHDRAWAL’ YET");
        app.SavePicture("states/TransactionHistoryScreen-empty");
        app.Click("Deposit");
        app.WaitForText("Reward");
        app.SavePicture(PanelNames.TransactionHistoryScreen);
        // A paid deposit gives two rows, the amount without its 28% tax and a reward as large as
        // that tax: 64 / 1.28 = 50 leaves 14, and 1280 / 1.28 = 1000 leaves 280. The unpaid 50 and
        // the declined 200 have one row each, without a sign.
        Assert.Equal(["+ ₹14", "+ ₹50", "₹50", "₹200", "+ ₹280", "+ ₹1000"], Amounts(app).Take(6));

        OpenRecord(app, "₹200");
        Assert.False(app.Sees("INVOICE"));
        app.Back();
        OpenRecord(app, "+ ₹1000");
        app.SavePicture(PanelNames.TransactionRecordPopup);
        app.Click("REQUEST INVOICE");
        app.Click("REQUEST INVOICE");
        Assert.True(app.Sees("Request sent."));
        Assert.Equal(paid, (string?)app.Wire.RequestsTo("/transactions/generate-invoice").Single().Body["orderId"]);
        AssertFacts(app, $"Deposited Amount      :|+₹1000|Deposited Amount      :  (Incl. of GST)|₹1280|Total GST@28             :|    -₹280|Order ID                        :|{paid}");

        // AssertFacts has already closed the record, so this step leaves the history for the
        // wallet. Once the list is opened anew, the record offers the download in place of the
        // request.
        app.Back();
        app.Click("Transactions");
        app.Click("Deposit");
        OpenRecord(app, "+ ₹1000");
        app.Click("DOWNLOAD INVOICE");
        Assert.Contains("/invoices/", app.Host.OpenedUrls.Single());
    }

    [Fact]
    public void Every_other_tab_shows_its_rows_and_records()
    {
        using var app = Journey.InLobby(arrange: app => PlayGames(app, 2));
        app.Backend.Run(() => app.Backend.Ledger.Post(app.Player.Id, EntryKind.TournamentRefund, new(Main: 25), "CUP7"));
        Serve(app, "/transactions/withdrawal",
            new
            {
                orderId = "W1",
                amount = "500",
                status = "success",
                payoutType = "UPI",
                createdAt = When,
                taxCalculationData = new { isTdsDeducted = true, totalTdsAmountDeducted = "45" }
            },
            new { amount = "1234567.89", status = "pending", createdAt = When });
        // The three cups cover nothing won, the fee won back, and more than the fee won.
        Serve(app, Tournaments, Cup("25", "0"), Cup("50", "50"), Cup("50", "150"));
        app.Open(new ScreenVo(PanelNames.TransactionHistoryScreen));

        ShowTab(app, "Withdrawal", "- ₹500", "₹1234567.89");
        OpenRecord(app, "1");
        app.SavePicture("states/TransactionRecordPopup-withdrawal");
        AssertFacts(app, "Order ID|W1|Transaction Status|success|Withdrawal Amount     :|₹500|TDS Deducted|₹45");

        ShowTab(app, "Bonus", "+ ₹550");
        Assert.True(app.Sees("Signup Bonus"));
        Assert.DoesNotContain(app.Shown, node => node.Name == Icons.Eye);

        // This tab shows the net result of a won game, 180 - 100 = 80, where the game history
        // shows the whole prize of 180.
        ShowTab(app, "Game", "- ₹100", "+ ₹80");
        OpenRecord(app, "TB7K01");
        AssertFacts(app, "Debit                            :|Main Wallet & Bonus Wallet|Debited Amount         :|- ₹100");

        // The amount is the win less the joining fee: 0 - 25, 50 - 50 and 150 - 50.
        ShowTab(app, "Tournament", "- ₹25.00", "+ ₹0.00", "+ ₹100.00");
        OpenRecord(app, "+ ₹100.00");
        AssertFacts(app, "Credit                           :|Win Wallet|Credited Amount         :|+ ₹100");

        ShowTab(app, "Refund", "+ ₹25");
        OpenRecord(app, "1");
        app.SavePicture("states/TransactionRecordPopup-refund");
        AssertFacts(app,
            "Refund Amount            :|+₹25|Tournament ID              :|CUP7|Transaction Status|Refund|Refund Credited           :| Main/Bonus Wallet");

        app.Open(new ScreenVo(PanelNames.GameHistoryScreen));
        app.Click("Tournament");
        app.Pass(0.2f);
        // The same three cups read differently here: a win above the fee is shown whole, as 150
        // and not 100. The cup that won back its fee shows a debit of 0, although its record says
        // Won.
        Assert.Equal(["- ₹25", "- ₹0", "+ ₹150"], Amounts(app));
        OpenRecord(app, "- ₹0", PanelNames.GameHistoryRecordsPopup);
        AssertFacts(app, "Game Status|Won|Winning Amount            :|+ ₹50");
        // Opening a record logs one line, and this test opened four transaction records and one
        // game record. Equals compares the whole line, so the space at the end counts.
        Assert.Equal((4, 1), (app.LogLines.Count("Show Details ".Equals), app.LogLines.Count("OnViewButtonClicked".Equals)));
    }

    [Fact]
    public void A_recycled_row_that_does_not_read_keeps_nothing_of_the_row_before()
    {
        using var app = Journey.InLobby();
        var sound = Enumerable.Repeat<object>(new { amount = "777", status = "success", createdAt = When }, 20);
        var broken = Enumerable.Repeat<object>(new { amount = "lots", status = "odd", createdAt = "yesterday" }, 20);
        Serve(app, "/transactions/withdrawal", [.. sound, .. broken]);
        app.Open(new ScreenVo(PanelNames.TransactionHistoryScreen));
        Assert.True(app.Sees("16-06-2026\n(18:42:07)"));
        // Without the fixed body, a request for further withdrawals cannot bring the same forty
        // items again. Clearing has to come before the next Serve, which it would otherwise undo.
        app.Backend.Faults.Clear();
        Serve(app, Tournaments, Cup("free", "?"));

        app.Scroll(200);
        // The row number 40 proves that the list has reached the broken half, so the check below
        // looks at rows that failed to read.
        Assert.Contains("40", app.Texts);
        Assert.False(app.Sees("777") || app.Sees("2026"));
        app.Click("Tournament");
        OpenRecord(app, "–");
        Assert.True(app.Sees("Entry Amount               :"));
    }

    /// <summary>
    /// Saves games from the oldest to the newest, 97 minutes apart, with the last one 97 minutes
    /// ago. The player wins the even numbers and the rival the odd ones. The mode follows from the
    /// number too: 44 % 3 = 2 makes TB7K44 a furious4 game.
    /// </summary>
    static void PlayGames(Journey app, int count) => app.Backend.Run(() =>
    {
        string[] modes = ["classic", "quick", "furious4"];
        for (var i = 0; i < count; i++)
        {
            PlayerOutcome[] players = [new(app.Player.Id, i % 2 == 0, 180), new("rival", i % 2 == 1, 180)];
            var at = app.Time.GetUtcNow().AddMinutes(97 * (i - count));
            app.Backend.Games.Save(new($"TB7K{i:D2}", modes[i % 3], 100, at, players));
        }
    });

    /// <summary>
    /// Makes the deposit by direct requests to the server, without the app's own screens. With a
    /// null outcome the order is created but neither paid nor declined.
    /// </summary>
    static string Deposit(Journey app, string amount, string? outcome)
    {
        var order = new Dictionary<string, string> { ["Amount"] = amount, ["currency"] = "INR" };
        var id = (string)app.Player.Post("/deposit/create-order", order)["order_id"]!;
        if (outcome is not null)
            app.Player.Post($"/local/payments/{id}/{outcome}");
        app.Pass(1);
        return id;
    }

    static object Cup(string joinFee, string winAmount) =>
        new { tournamentId = "6a3f0c9be2d4415f8c7a1b20", tournamentName = "Maharaja Cup", joinFee, winAmount, createdAt = When };

    static void Serve(Journey app, string path, params object[] items) =>
        app.Backend.Faults.Body(path, Json.Write(new { items, meta = new { totalCount = items.Length } }));

    /// <summary>
    /// Sorts by the position on the screen, because rows are recycled and their order in the tree
    /// need not be the order the player sees. Rows that are scrolled out of view are not included.
    /// </summary>
    static IEnumerable<string> Amounts(Journey app) =>
        app.Shown.OfType<HistoryCellView>().OrderBy(row => row.CanvasCenter.Y).Select(row => row.Line!.Amount.Text);

    static void ShowTab(Journey app, string tab, params string[] amounts)
    {
        app.Click(tab);
        app.Pass(0.2f);
        app.SavePicture($"states/TransactionHistoryScreen-{tab}");
        Assert.Equal(amounts, Amounts(app));
    }

    static void OpenRecord(Journey app, string rowText, string popup = PanelNames.TransactionRecordPopup)
    {
        app.Pass(0.2f);
        // The text must equal a whole label of the row, so "1" finds the row numbered 1 and not an
        // amount that contains a 1.
        var row = app.Find<HistoryCellView>(row => row.Subtree().OfType<Label>().Any(label => label.ShownText == rowText));
        app.Click(row.Subtree().OfType<GlossButton>().Single());
        app.WaitFor(popup);
    }

    /// <summary>Checks a run of the open record's labels and values, and closes it.</summary>
    static void AssertFacts(Journey app, string facts)
    {
        // The texts are joined in the order shown, so the expected facts must be neighbours, and
        // the spaces inside the labels must match as well.
        Assert.Contains(facts, string.Join('|', app.Texts));
        app.Back();
    }
}
