/*
 * Follows a deposit from the wallet's ADD MONEY button to its outcome, whether it is paid in the
 * sheet, handed to another app, cancelled, declined or refused. InWallet opens the app at the
 * wallet, Order fills in an amount and proceeds, and the outcome is read from the screens, the
 * requests on the wire and the balances. Faults at the server are set before the step that is to
 * meet them. AssertBackInLobbyWith opens the wallet again to read it, so a second order can follow
 * straight after.
 */
using Tarvelo.Client.Wallet;
using Tarvelo.LocalServer;
using Tarvelo.LocalServer.Money;

namespace Tarvelo.Tests.Journeys;

public sealed class DepositTests
{
    const string Orders = "/deposit/create-order";
    /// <summary>
    /// The start of a path only: the order's id comes after it, so requests are matched by prefix.
    /// </summary>
    const string Statuses = "/deposit/get-order-status/";
    const string Proceed = "PROCEED TO PAY";
    const string Paid = "PAYMENT SUCCESSFULL!!";
    const string Pending = "PAYMENT IS PENDING!!";

    [Fact]
    public void A_paid_deposit_with_a_coupon_reaches_the_wallet()
    {
        using var app = InWallet(app => app.Player.Balances = new Balances(1200, 1150.5m, 100));
        app.SavePicture(PanelNames.WalletScreen);
        app.Click("ADD MONEY");
        app.WaitForText("WELCOME50");
        app.SavePicture("states/AmountPopup-empty");
        // The leading zero is dropped and the button adds to what was typed: 0400 and 100 make the
        // 500 that the order must carry.
        app.Type("0400");
        app.Click("+100");
        app.Click(ButtonOf(app, "WELCOME50"));
        app.WaitForText("You will get 50% cashback up to ₹150");
        app.SavePicture(PanelNames.AmountPopup);

        // The place is noted first, so that the second click lands there even if the button has
        // gone. Two quick clicks must still make one order, which the Single below checks.
        var proceed = app.Find<Label>(label => label.ShownText == Proceed).CanvasCenter;
        app.ClickAt(proceed);
        app.ClickAt(proceed);
        app.WaitFor(PanelNames.SupportedUPIAppsPopup);
        app.SavePicture(PanelNames.SupportedUPIAppsPopup);
        app.Click("Scan and pay");
        app.WaitFor(UpiSheetVo.PanelName);
        app.SavePicture(UpiSheetVo.PanelName);
        // Coming back to the app while the sheet is open must not ask for the status, as nothing
        // has been paid yet.
        SwitchAwayAndBack(app);
        Assert.Empty(StatusRequests(app));
        app.Click("Pay");
        app.WaitUntilClosed(UpiSheetVo.PanelName);
        app.SavePicture("states/PaymentProcessingPopup-waiting");
        app.WaitForText(Paid);
        app.Pass(1.6f);
        app.SavePicture(PanelNames.PaymentProcessingPopup);
        // The payment is already settled, so this return must not ask again: the count below stays
        // at one.
        SwitchAwayAndBack(app);

        Assert.Equal("""{"Amount":"500","currency":"INR","promoCode":"WELCOME50"}""",
            app.Wire.RequestsTo(Orders).Single().Body.ToJsonString());
        Assert.Single(StatusRequests(app));
        // The main balance grows by the 500 paid, from 1200 to 1700. Half of 500 would be 250, but
        // the coupon stops at 150, so the bonus goes from 100 to 250.
        AssertBackInLobbyWith(app, new Balances(1700, 1150.5m, 250));
        Assert.Equal(["payment_processing", "enter_amount", "payment_method_upi"], DepositEvents(app));
    }

    /// <summary>
    /// The status is asked once where the sheet was opened, and not at all where the player never
    /// got that far. All five roads must show the payment as pending, return to the lobby and leave
    /// the balances alone.
    /// </summary>
    [Theory]
    [InlineData("declined", 1, "unsuccessful")]
    [InlineData("sheet closed", 1, "pending payment_method_upi")]
    [InlineData("status fails", 1, "unsuccessful")]
    [InlineData("chooser cancelled", 0, "")]
    [InlineData("no handler", 0, "")]
    public void A_deposit_that_is_not_paid_ends_as_pending_and_adds_nothing(string road, int statusRequests, string outcomeEvents)
    {
        using var app = InWallet();
        var before = app.Player.Balances;
        // Makes opening a link fail, which is what the "no handler" road runs into. The others do
        // not try to open one.
        app.Host.CanOpenUrls = false;
        if (road == "status fails")
            app.Backend.Faults.Status(Statuses, 500);
        Order(app, "100");
        app.WaitFor(PanelNames.SupportedUPIAppsPopup);
        if (road == "chooser cancelled")
            app.Back();
        else
            app.Click(road == "no handler" ? "Other UPI apps" : "Scan and pay");

        // "sheet closed" and "status fails" take the same step here. They differ only in the
        // server's reply to the status request that follows.
        if (road == "declined")
            app.Click("Decline");
        else if (road is "sheet closed" or "status fails")
            app.Back();
        else if (road == "no handler")
            app.WaitForText("UPI is not activated in the app.");
        app.WaitForText(Pending);
        app.Pass(1.6f);
        if (road == "declined")
            app.SavePicture("states/PaymentProcessingPopup-pending");

        Assert.Equal(statusRequests, StatusRequests(app).Count);
        AssertBackInLobbyWith(app, before);
        // The first two events, for the processing and for the amount entered, come before the
        // outcome and are skipped.
        Assert.Equal(outcomeEvents, string.Join(' ', DepositEvents(app).Skip(2)));
    }

    // No order was made, so none is pending: the player hears why, and stays in the wallet to try again.
    [Theory]
    [InlineData("too large", "You can add whole rupees from ₹1 to ₹100000")]
    [InlineData("disk full", LocalBackend.DiskFull)]
    public void A_refused_order_is_told_in_the_servers_words_and_leaves_the_player_in_the_wallet(string road, string told)
    {
        using var app = InWallet();
        var before = app.Player.Balances;
        // Filled only now, with the wallet already open, so that it is the order that fails and
        // not the way here.
        if (road == "disk full")
            app.FillTheServersDisk();
        Order(app, road == "too large" ? "200000" : "100");

        app.WaitForText(told, 5);
        app.WaitUntilClosed(PanelNames.PaymentProcessingPopup, 1);
        // Longer than the minute after which a waiting payment gives up, so a pending result that
        // came late would still be caught.
        app.Pass(70);

        Assert.False(app.Sees(Pending));
        Assert.Equal(PanelNames.WalletScreen, app.Get<IPanelModel>().CurrentScreen);
        Assert.Empty(StatusRequests(app));
        Assert.Equal(before, app.Player.Balances);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_app_chooser_is_cancelled_by_its_close_button_or_the_back_key_and_notes_the_key(bool byKey)
    {
        using var app = InWallet();
        Order(app, "100");
        app.WaitFor(PanelNames.SupportedUPIAppsPopup);
        if (byKey)
            app.Back();
        else
            app.Click(Icons.Close);
        app.WaitUntilClosed(PanelNames.SupportedUPIAppsPopup);
        app.WaitForText(Pending);
        // Only the key writes this line, and just once. Both ways of closing otherwise end alike,
        // as pending.
        Assert.Equal(byKey ? 1 : 0, app.LogLines.Count("On Back button click handled".Equals));
    }

    [Fact]
    public void Where_no_program_takes_payment_links_only_the_sheet_is_offered_and_it_pays()
    {
        using var app = InWallet();
        var before = app.Player.Balances;
        // Must come before the order, as the chooser leaves out the other apps when nothing takes
        // upi links.
        app.Host.HandledSchemes.Remove("upi");
        Order(app, "100");
        app.WaitFor(PanelNames.SupportedUPIAppsPopup);
        app.SavePicture("states/SupportedUPIAppsPopup-sheet-only");
        Assert.False(app.Sees("Other UPI apps"));

        app.Click("Scan and pay");
        app.Click("Pay");
        app.WaitForText(Paid);
        AssertBackInLobbyWith(app, before + new Balances(Main: 100));
    }

    [Fact]
    public void Bad_amounts_are_refused_and_a_large_one_is_sent_exactly()
    {
        using var app = InWallet();
        app.Click("ADD MONEY");
        // Text that holds no number must not bring up the message, not even on Enter.
        app.Type("pasted text");
        app.Press(Key.Enter);
        Assert.False(app.Sees("Please enter valid information"));

        foreach (var amount in (string[])["0", "00", "-50", "10.5", ".", "12345678901234567890"])
        {
            // Filling in a new amount has to clear the message left by the one before. Without
            // that check, the wait after the click could be met by the old message.
            app.Fill(0, amount);
            Assert.False(app.Sees("Please enter valid information"));
            app.Click(Proceed);
            app.WaitForText("Please enter valid information", seconds: 1);
        }

        app.SavePicture("states/AmountPopup-refused");
        Assert.Empty(app.Wire.RequestsTo(Orders));
        // This is 2 to the power of 24, plus 1, the first whole number that a float cannot hold:
        // passed through one, it would arrive as 16777216.
        app.Fill(0, "16777217");
        app.Press(Key.Enter);
        Assert.Equal("16777217", (string?)app.Wire.RequestsTo(Orders).Single().Body["Amount"]);
    }

    /// <summary>
    /// Four ways in which an applied coupon is lost again. In each the screen must stop saying so,
    /// and the order must not carry the code either.
    /// </summary>
    [Theory]
    [InlineData("removed")]
    [InlineData("amount lowered")]
    [InlineData("popup reopened")]
    [InlineData("another refused")]
    public void A_coupon_goes_with_an_order_only_while_it_shows_as_applied(string change)
    {
        using var app = InWallet();
        app.Click("ADD MONEY");
        app.Type("500");
        app.Click("Apply coupon");
        app.Type("lucky25");
        app.Press(Key.Enter);
        app.WaitForText("You will get flat ₹25");

        switch (change)
        {
            case "removed":
                app.Click(Icons.Trash);
                break;
            case "amount lowered":
                // Taking a digit off the 500 changes the amount after the coupon was accepted for
                // it.
                app.Click(app.Find<TextField>());
                app.Press(Key.Backspace);
                break;
            case "popup reopened":
                app.Back();
                app.Click("ADD MONEY");
                app.Type("500");
                break;
            default:
                // Set only after the first coupon was accepted, so just the second is refused. The
                // first must not come back in its place.
                app.Backend.Faults.Status("/users/coupon/", 400, "This offer has ended");
                app.Click(ButtonOf(app, "WELCOME50"));
                app.WaitForText("This offer has ended");
                app.Back();
                break;
        }

        Assert.False(app.Sees("Applied"));
        app.Click(Proceed);
        Assert.Equal("", (string?)app.Wire.RequestsTo(Orders).Single().Body["promoCode"]);
    }

    [Fact]
    public void Coupons_can_be_copied_read_and_refused()
    {
        using var app = InWallet();
        app.Click("ADD MONEY");
        app.Click("Apply coupon");
        app.Type("../a?b");
        app.Press(Key.Enter);
        app.WaitForText("This coupon code is invalid");
        // The code is put in capitals and escaped, so its slash and question mark stay part of the
        // code and do not change the path or start a query.
        Assert.Equal("/users/coupon/..%2FA%3FB", app.Wire.Requests[^1].Target);
        // No amount has been entered yet, so this code is answered with a request for one.
        app.Fill(0, "ROYAL300");
        app.Press(Key.Enter);
        app.WaitForText("Enter a valid amount to apply coupon");
        app.Back();
        app.Pass(5);

        app.Fill(0, "150");
        Assert.False(app.Sees("LUCKY25"));
        app.Click("View more");
        app.WaitFor(PanelNames.CouponsDetailsPopup);
        app.SavePicture(PanelNames.CouponsDetailsPopup);
        app.Click("APPLY");
        app.WaitForText("WELCOME50 Applied");
        // Clicking the code itself copies it to the clipboard.
        app.Click("WELCOME50");
        Assert.Equal("WELCOME50", app.Host.Clipboard);
    }

    /// <summary>
    /// A bonus of 50 under a cap of 100 is promised whole, while a bonus of 150 is cut to its cap
    /// of 99.5.
    /// </summary>
    [Theory]
    [InlineData("50", "100", "₹50")]
    [InlineData("150", "99.5", "₹99.5")]
    [InlineData("50", "", "₹50")]
    public void A_flat_coupon_promises_the_smaller_of_its_bonus_and_its_cap(string bonus, string cap, string promised) =>
        Assert.EndsWith("flat " + promised, CouponTexts.Promise(new() { bonusAmount = bonus, maxAmount = cap }).ToString());

    /// <summary>
    /// The parts add up to 60.5 but the server says 99, so a client that summed them itself would
    /// be found out. No text may show a plus sign, which would claim such a sum.
    /// </summary>
    [Fact]
    public void The_wallet_shows_the_total_that_the_server_sends_and_claims_no_sum()
    {
        using var app = InWallet(app => app.Backend.Faults.Body("/wallets",
            """{"mainWallet":{"amount":10},"winningWallet":{"amount":20.5},"bonusWallet":{"amount":30},"totalWallet":{"amount":99}}"""));
        app.Pass(1);

        Assert.Equal(["₹99", "₹10", "₹20.5", "₹30"], app.Find<WalletScreenView>().Subtree().OfType<Label>()
            .Select(label => label.ShownText).Where(text => text.StartsWith('₹')));
        Assert.DoesNotContain(app.Texts, text => text.Contains('+'));
    }

    [Fact]
    public void The_screen_that_asked_for_money_comes_back()
    {
        // Starting with nothing in the wallet is what makes the search for a room ask for money.
        using var app = Journey.InLobby(arrange: app => app.Player.Balances = default);
        app.OpenSetup(GameMode.classic);
        app.Click("FIND ROOM");
        app.Click("ADD AMOUNT");
        app.WaitFor(PanelNames.AmountPopup);
        app.Type("100");
        app.Click(Proceed);
        app.Click("Scan and pay");
        app.Click("Pay");
        app.WaitForText(Paid);
        app.WaitUntilClosed(PanelNames.PaymentProcessingPopup);

        // The setup screen is back, and not the lobby where a deposit begun in the wallet ends.
        Assert.Equal([PanelNames.PlayClassicScreen], app.OpenPanels);
        Assert.EndsWith("100", app.Find<WalletPill>().Amount.ToString());
    }

    [Fact]
    public void The_system_handler_gets_the_link_and_the_status_is_asked_on_return()
    {
        using var app = InWallet();
        app.Backend.Faults.Body(Orders, """{"payment_url":"upi://pay?pa=shop@bank&am=100","order_id":"../a b"}""");
        Order(app, "100");
        app.Click("Other UPI apps");
        Assert.Equal(["upi://pay?pa=shop@bank&am=100"], app.Host.OpenedUrls);
        // Over a minute goes by with the payment still processing, because the wait does not run
        // out before the player returns to the app.
        app.Pass(70);
        Assert.True(app.Sees("Processing your payment"));

        SwitchAwayAndBack(app);
        // The slash and the space in the order's id are escaped, so the id stays one piece of the
        // path.
        Assert.Equal(Statuses + "..%2Fa%20b", StatusRequests(app).Single().Target);
        app.WaitForText(Pending);
    }

    /// <summary>
    /// The first order's link cannot be opened, so it ends unpaid. The second must then show its
    /// own result, and only its 200 may reach the balance.
    /// </summary>
    [Fact]
    public void An_order_whose_app_never_started_does_not_decide_the_next_one()
    {
        using var app = InWallet();
        var before = app.Player.Balances;
        app.Host.CanOpenUrls = false;
        Order(app, "100");
        app.Click("Other UPI apps");
        AssertBackInLobbyWith(app, before);

        Order(app, "200");
        app.Click("Scan and pay");
        app.Click("Pay");
        app.WaitForText(Paid);
        AssertBackInLobbyWith(app, before + new Balances(Main: 200));
    }

    /// <summary>
    /// The clock starts when the focus returns. After 29 seconds there is no close button, after 31
    /// there is, and up to 33 more reach past the full minute, when the payment is shown as
    /// pending.
    /// </summary>
    [Fact]
    public void An_order_without_a_link_gives_up_a_minute_after_the_focus_returns()
    {
        using var app = InWallet();
        app.Backend.Faults.Body(Orders, "{}");
        Order(app, "100");
        SwitchAwayAndBack(app);
        app.Pass(29);
        Assert.DoesNotContain(app.Shown, node => node.Name == Icons.Close);
        app.Pass(2);
        Assert.Contains(app.Shown, node => node.Name == Icons.Close);
        app.WaitForText(Pending, seconds: 33);
        app.WaitUntilClosed(PanelNames.PaymentProcessingPopup);

        Assert.Equal([PanelNames.WalletScreen], app.OpenPanels);
    }

    [Fact]
    public void Leaving_after_a_payment_does_not_replace_a_table_search()
    {
        using var app = InWallet();
        Order(app, "100");
        app.WaitFor(PanelNames.SupportedUPIAppsPopup);
        app.Back();
        app.Click("Back to the wallet");
        app.Back();
        app.SearchTable(players: 4);
        // Gives a return to the lobby left over from the payment time to come due. It must not
        // push aside the search for a table.
        app.Pass(4);

        Assert.Equal([PanelNames.JoinWaitingScreen], app.OpenPanels);
    }

    [Fact]
    public void Adding_money_is_offered_only_once_it_is_earned_where_the_build_says_so()
    {
        using var app = InWallet(app => app.Settings.BuildConfig.ShowWallet = false);
        Assert.False(app.Sees("ADD MONEY"));

        app.Preferences.SetString("PawnGotKilled", "true");
        // The wallet is opened anew after the preference is set, so that the screen is built with
        // money already earned.
        app.Open(new ScreenVo(PanelNames.WalletScreen));
        Assert.Contains("ADD MONEY", app.Texts);
        Assert.Contains("2", app.Texts);
    }

    /// <summary>
    /// The sheet opens for this link too, but offers only Done, so nothing can be paid from it.
    /// </summary>
    [Fact]
    public void A_link_of_another_server_cannot_be_paid_in_the_sheet()
    {
        using var app = Journey.InLobby();
        app.Open(new UpiSheetVo("upi://pay?pa=shop@bank&pn=Shop&am=100&tr=D1"));

        Assert.DoesNotContain("Pay", app.Texts);
        app.Click("Done");
        app.WaitUntilClosed(UpiSheetVo.PanelName);
    }

    /// <summary>
    /// The arrangements go through InLobby, so they are made before the wallet opens and shows
    /// them. The caller owns the app and disposes of it.
    /// </summary>
    static Journey InWallet(Action<Journey>? arrange = null)
    {
        var app = Journey.InLobby(arrange: arrange);
        app.OpenWallet();
        return app;
    }

    /// <summary>
    /// Needs the wallet on screen, and returns right after the click: the caller waits for whatever
    /// should come next.
    /// </summary>
    static void Order(Journey app, string amount)
    {
        app.Click("ADD MONEY");
        app.Type(amount);
        app.Click(Proceed);
    }

    /// <summary>
    /// Goes by the coupon's code to its cell, and Single fails if that cell does not hold exactly
    /// one button.
    /// </summary>
    static GlossButton ButtonOf(Journey app, string code) =>
        app.Find<CouponsCellView>(cell => cell.Coupon.promoCode == code).Subtree().OfType<GlossButton>().Single();

    static List<WireRequest> StatusRequests(Journey app) => app.Wire.Requests.FindAll(request => request.Path.StartsWith(Statuses));

    /// <summary>
    /// Keeps the order in which the events were logged and cuts off the shared prefix, so
    /// af_deposit_enter_amount becomes enter_amount.
    /// </summary>
    static IEnumerable<string> DepositEvents(Journey app) =>
        app.EventsLogged().Where(name => name.StartsWith("af_deposit_")).Select(name => name["af_deposit_".Length..]);

    /// <summary>
    /// The focus is lost and regained with no time between, and the one frame lets the app act on
    /// its return.
    /// </summary>
    static void SwitchAwayAndBack(Journey app)
    {
        app.Stage.NotifyFocus(false);
        app.Stage.NotifyFocus(true);
        app.Frame();
    }

    /// <summary>
    /// The wallet's rupee texts must be exactly these four, in the order total, main, winning and
    /// bonus, so an extra amount on the screen fails as a wrong one does.
    /// </summary>
    static void AssertBackInLobbyWith(Journey app, Balances expected)
    {
        app.WaitFor(PanelNames.LobbyScreen);
        app.WaitUntilClosed(PanelNames.PaymentProcessingPopup);
        app.OpenWallet();

        Assert.Equal(expected, app.Player.Balances);
        Assert.Equal(
            [expected.Total.ToRupees(), expected.Main.ToRupees(), expected.Winning.ToRupees(), expected.Bonus.ToRupees()],
            app.Texts.Where(text => text.StartsWith('₹')));
    }
}
