/*
 * Follows withdrawals from the wallet to the payout request and back to the balances, against a
 * local server that can be told to delay, refuse or fake its answers. InWallet gives a verified
 * player with ₹1150 of winnings, and Withdraw fills in and sends a form. The remaining winnings
 * are then compared on the server and on the screen, so a payout that is lost or taken off twice
 * shows up. Other tests cover the missing profile details, the remembered payout details and the
 * tax screens.
 */
using System.Text.Json.Nodes;
using Tarvelo.Client.Wallet;
using static Tarvelo.Tests.Journeys.PayoutRoad;

namespace Tarvelo.Tests.Journeys;

public sealed class WithdrawalTests
{
    const string Submitted = "REQUEST SUBMITTED SUCCESSFULLY!!";

    [Fact]
    public void A_first_withdrawal_asks_for_name_email_and_address_in_turn()
    {
        // Empties what the app has to ask for and gives a second account the address that will be
        // refused. The verification is gone too, yet the withdrawal form opens at the end of the
        // test.
        using var app = InWallet(app =>
        {
            (app.Account.ChosenName, app.Account.Email, app.Account.Address, app.Account.Kyc) = ("", "", null, default);
            app.Server.SignIn("9000000001").Account.Email = "taken@example.com";
        });
        // Each prompt that Answer waits for is the reaction to the text before it: the apostrophe
        // in D'Souza is refused, then the address without an @, then the one that is taken.
        app.Click("WITHDRAW");
        Answer("ENTER NAME", "D'Souza");
        Answer("Please enter valid name use only [A-Z]", "Meera");
        Answer("ENTER E-MAIL", new string('a', 49) + "!");
        Answer("Please enter valid information", "taken@example.com");
        Answer("This e-mail address is already in use", "meera@example.com");

        app.WaitFor(PanelNames.EnterAdressPopup);
        Assert.False(app.IsOpen(PanelNames.InputFieldPopup));
        // Drops the requests recorded so far, so that the check after the loop counts only those
        // the refused addresses might cause.
        app.Wire.Clear();
        // One fault per row: a comma in the street, a state of blanks, and a PIN code of seven
        // digits.
        string[][] refused =
            [["12, Lake Road", "Pune", "Goa", "411001"], ["12", "Pune", "  ", "411001"], ["12", "Pune", "Goa", "4110011"]];
        foreach (var fields in refused)
        {
            Save(fields);
            Assert.True(app.Sees("Please enter valid information"));
        }

        Assert.Empty(app.Wire.RequestsTo("/users/me", "PATCH"));
        // This code has six digits but starts with 0. It is refused too, and the form comes back
        // empty with a refusal line.
        Save("12 Lake Road", "Pune", "Maharashtra", "011001");
        app.Until(() => app.FieldTexts()[0] == "" && app.Shown.OfType<RefusalLine>().Any());

        // The failure has no message, so the app has to show its own text, and the withdrawal must
        // not go on without a saved address.
        app.Backend.Faults.Status("/users/me", 500, message: "", times: 1);
        Save("12 Lake Road", "Pune", "Maharashtra", "411001");
        app.WaitForText("Something went wrong!");
        Assert.False(app.IsOpen(PanelNames.WithdrawMoneyPopup));

        app.FillIn("12 Lake Road", "Pune", " Maharashtra ", "411001");
        app.SavePicture(PanelNames.EnterAdressPopup);
        app.Click("SAVE");
        app.WaitFor(PanelNames.WithdrawMoneyPopup);
        Assert.False(app.IsOpen(PanelNames.EnterAdressPopup));
        Assert.Equal(("Meera", "meera@example.com"), (app.Account.ChosenName, app.Account.Email));
        // The street is stored in both lines, the country is added, and the blanks around the
        // state are kept as typed.
        Assert.Equal(new("12 Lake Road", "12 Lake Road", "Pune", "411001", " Maharashtra ", "INDIA"), app.Account.Address);

        void Answer(string prompt, string text)
        {
            app.WaitForText(prompt);
            app.Fill(0, text);
            app.Click("UPDATE");
        }

        void Save(params string[] fields)
        {
            app.FillIn(fields);
            app.Click("SAVE");
        }
    }

    /// <summary>
    /// The second row pairs the gateway name in small letters with a bank transfer and expects the
    /// cashfree path.
    /// </summary>
    [Theory]
    [InlineData("Juspay", false, "/payout/juspay/order")]
    [InlineData("juspay", true, "/payout/cashfree/request")]
    public void A_payout_goes_through_the_configured_gateway_and_comes_off_the_winnings(string gateway, bool byBank, string path)
    {
        using var app = InWallet(app => app.Backend.Config.PayoutGateway = gateway);
        app.OpenPayoutForm(byBank);
        app.FillIn(byBank ? ["500", AccountNo, Ifsc.ToLowerInvariant()] : ["500", Vpa]);
        app.SavePicture(byBank ? PanelNames.BankTransferPopup : PanelNames.UPIPopup);
        app.Click("WITHDRAW");
        app.WaitForText(Submitted);
        app.Pass(1.6f);
        app.SavePicture(byBank ? PanelNames.WithdrawProcessingPopup : "states/WithdrawalByUpi");

        var expected = new JsonObject
        {
            ["payoutType"] = byBank ? "IMPS" : "UPI",
            ["accountNo"] = byBank ? AccountNo : "",
            ["ifscCode"] = byBank ? Ifsc : "",
            ["vpa"] = byBank ? "" : Vpa,
            ["mobileNo"] = Journey.MobileNo,
            ["amount"] = "500",
            ["currency"] = "INR",
        };
        // Comparing the JSON text also fixes the order of the fields. Those of the other payout
        // type are sent empty, not left out, and the amount is a string.
        Assert.Equal(expected.ToJsonString(), Assert.Single(app.Wire.RequestsTo(path, "POST")).Body.ToJsonString());
        Assert.True(app.Sees(byBank ? Ifsc : Vpa));
        // With Juspay the wallet under the popup is already up to date. In both cases it must be
        // once the wallet is opened again: 1150 - 500 = 650.
        if (gateway == "Juspay")
            app.AssertWalletShowsLedger(650);

        app.WaitFor(PanelNames.LobbyScreen);
        app.OpenWallet();
        app.AssertWalletShowsLedger(650);
        app.AssertNeverLogged(Vpa, AccountNo, Ifsc);
        Assert.Contains("last_withdrawal_order", File.ReadAllText(Path.Combine(app.DataFolder, "push.jsonl")));
    }

    [Theory]
    [InlineData(false, "Please enter valid information", "Minimum withdraw limit for UPI is 10")]
    [InlineData(true, "Please Enter Valid Information", "Minimum withdraw limit for bank transfer is ₹100")]
    public void Bad_input_is_refused_in_the_form_and_nothing_is_sent(bool byBank, string invalid, string tooLittle)
    {
        const string TooMuch = "You don't have sufficient amount to withdraw";
        using var app = InWallet();
        app.OpenPayoutForm(byBank);
        // The other fields are valid, so the amount alone causes the refusals in the loop.
        app.FillIn(byBank ? ["", AccountNo, Ifsc] : ["", Vpa]);
        (string Amount, string Refusal)[] cases =
        [
            ("", invalid), ("-500", invalid), ("100.5", invalid), ("1e3", invalid), ("Rs 500", invalid),
            ("0", tooLittle), ("9", tooLittle), ("1151", TooMuch), (new string('9', 20), TooMuch),
        ];
        // Only plain digits count as an amount. 9 is below both minimums, 1151 is one more than
        // the winnings, and twenty nines, too many for a 64-bit integer, must still be reported as
        // too much.
        foreach (var (amount, refusal) in cases)
        {
            app.Fill(0, amount);
            app.Click("WITHDRAW");
            Assert.True(app.Sees(refusal), amount);
        }

        app.SavePicture(byBank ? "states/BankTransferRefused" : "states/UpiRefused");
        // Now the amount is fine and the target is wrong: an IFSC whose fifth character is not 0,
        // or a UPI address without an @.
        app.FillIn(byBank ? ["500", AccountNo, "TRVL1004321"] : ["500", "no-handle"]);
        app.Click("WITHDRAW");
        Assert.True(app.Sees(invalid));
        Assert.DoesNotContain(app.Wire.Requests, request => request.Path.StartsWith("/payout"));
    }

    [Fact]
    public void Pressing_twice_makes_one_payout_even_of_all_the_winnings()
    {
        using var app = InWallet();
        app.OpenPayoutForm();
        app.FillIn("1150", Vpa);
        // The position is taken before the first press, because the label may be gone by the time
        // of the clicks. Two Enter presses and two clicks must together make one request.
        var button = app.Find<Label>(label => label.ShownText == "WITHDRAW").CanvasCenter;
        app.Stage.Input.Press(Key.Enter);
        app.Stage.Input.Press(Key.Enter);
        app.ClickAt(button);
        app.ClickAt(button);
        app.WaitFor(PanelNames.LobbyScreen);

        Assert.Single(app.Wire.RequestsTo("/payout/juspay/order", "POST"));
        app.OpenWallet();
        app.AssertWalletShowsLedger(0);
    }

    [Fact]
    public void A_payout_that_times_out_is_pending()
    {
        using var app = InWallet();
        // The server books the payout but its answer comes far too late. The app gives up within
        // 40 seconds and calls it pending, and the winnings are down to 950 all the same.
        app.Backend.Faults.Delay("/payout", TimeSpan.FromMinutes(5));
        app.Withdraw("200");
        app.Pass(1);
        app.SavePicture("states/WithdrawalProcessing");
        app.WaitForText("WITHDRAWAL PENDING!!", 40);
        app.Pass(1.6f);
        app.SavePicture("states/WithdrawalPending");

        app.WaitFor(PanelNames.LobbyScreen);
        app.OpenWallet();
        app.AssertWalletShowsLedger(950);
    }

    /// <summary>
    /// The first message contains the UPI address, which must be shown but not logged. The second
    /// mentions KYC but must not open the KYC choice, so only the wallet remains open.
    /// </summary>
    [Theory]
    [InlineData(400, "Daily limit reached for " + Vpa)]
    [InlineData(500, "The KYC service is down")]
    public void A_refused_or_failed_payout_shows_the_servers_message_and_costs_nothing(int status, string message)
    {
        using var app = InWallet();
        app.Backend.Faults.Status("/payout", status, message);
        app.Withdraw("200");
        app.WaitForText(message);
        app.Pass(5);

        Assert.Equal([PanelNames.WalletScreen], app.OpenPanels);
        app.AssertWalletShowsLedger(1150);
        app.AssertNeverLogged(Vpa);
    }

    [Fact]
    public void An_order_id_stays_one_segment_and_a_failed_status_only_takes_the_popup_away()
    {
        using var app = InWallet();
        // Only the first answer is faked, so the status request that follows reaches the server,
        // which does not know the order. Nothing is booked, and the winnings stay at 1150.
        app.Backend.Faults.Body("/payout/juspay/order", """{"orderId":"../../wallets?x"}""", times: 1);
        app.Withdraw("200");
        app.WaitForText("REQUEST SUBMITTED SUCCESSFULLY!!");
        app.WaitUntilClosed(PanelNames.WithdrawProcessingPopup);
        var shown = new List<string>();
        // The texts are collected at each check until the lobby opens, so a message that appears
        // only briefly is caught as well.
        app.Until(() =>
        {
            shown.AddRange(app.Texts);
            return app.IsOpen(PanelNames.LobbyScreen);
        });

        // The slashes and the question mark are escaped, so the order id cannot lead the request
        // to another path or add a query.
        Assert.Contains(app.Wire.Requests, request => request.Target == "/payout/juspay/order/..%2F..%2Fwallets%3Fx");
        Assert.DoesNotContain(shown, text => text.Contains("No such order"));
        app.OpenWallet();
        app.AssertWalletShowsLedger(1150);
    }

    [Fact]
    public void A_status_that_arrives_after_fresh_balances_is_not_taken_off_again()
    {
        using var app = InWallet();
        // The slash at the end limits the delay to the status request, so the payout itself is
        // answered at once. The reopened wallet already shows 950, and the late status must not
        // turn it into 750.
        app.Backend.Faults.Delay("/payout/juspay/order/", TimeSpan.FromSeconds(10));
        app.Withdraw("200");
        app.WaitFor(PanelNames.LobbyScreen);
        app.OpenWallet();
        app.Pass(10);
        app.AssertWalletShowsLedger(950);
    }

    [Theory]
    [InlineData("Juspay")]
    [InlineData("Cashfree")]
    public void Closing_the_popup_before_the_answer_still_brings_the_wallet_up_to_date(string gateway)
    {
        using var app = InWallet(app => app.Backend.Config.PayoutGateway = gateway);
        // The delay applies to one request only, and Back closes the popup within it. The wallet
        // must still arrive at 950.
        app.Backend.Faults.Delay("/payout", TimeSpan.FromSeconds(2), times: 1);
        app.Withdraw("200");
        app.Back();
        app.Pass(6);
        app.AssertWalletShowsLedger(950);
    }

    [Fact]
    public void Payout_details_are_remembered_side_by_side_and_only_for_their_owner()
    {
        using var app = InWallet();
        foreach (var byBank in (bool[])[false, true])
        {
            app.Withdraw("100", byBank);
            app.WaitFor(PanelNames.LobbyScreen);
            app.OpenWallet();
        }

        // The amount is not remembered, so the first field of each form is empty.
        Assert.Equal(["", Vpa, "", AccountNo, Ifsc], BothForms());

        var next = app.Server.SignIn("9000000002");
        next.Account.CanBeReferred = false;
        MakeReady(app, next.Account);
        // Changes the player on the same device by replacing the token and restarting. The forms
        // must then be empty although the first player's details were saved here.
        app.Get<IAuthService>().SaveAccessToken(next.Token);
        app.Restart();
        app.WaitFor(PanelNames.LobbyScreen);
        app.OpenWallet();
        Assert.Equal(["", "", "", "", ""], BothForms());

        List<string> BothForms()
        {
            // CANCEL in the UPI form leads back to the choice of payout type, from where the bank
            // form is opened and left open.
            app.OpenPayoutForm();
            var upi = app.FieldTexts();
            app.Click("CANCEL");
            app.Click("Bank transfer");
            app.WaitFor(PanelNames.BankTransferPopup);
            return [.. upi, .. app.FieldTexts()];
        }
    }

    [Fact]
    public void The_tax_screen_shows_the_years_figures_and_one_explanation_at_a_time()
    {
        using var app = InWallet();
        app.Withdraw("1000");
        app.WaitFor(PanelNames.LobbyScreen);
        app.OpenWallet();
        app.Click("TDS");
        app.WaitFor(PanelNames.TDSScreen);
        Assert.Equal(["₹45", "₹300"], app.Texts.Where(text => text.StartsWith('₹')));

        app.Click("Liability");
        Assert.True(app.Sees("would be deducted"));
        app.Click("Paid");
        // Opening the second explanation has to close the first.
        Assert.Equal((false, true), (app.Sees("would be deducted"), app.Sees("has been deducted")));
        app.SavePicture("states/TdsExplained");
        app.Click(Icons.Close);
        Assert.False(app.Sees("has been deducted"));
        app.Back();
        app.WaitFor(PanelNames.WalletScreen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_tax_video_silences_the_music_and_leaves_the_players_choice_as_it_was(int muted)
    {
        const string Video = "https://video.example/watch?v=tax";
        using var app = InWallet(app =>
        {
            app.Preferences.SetInt("Audio", muted);
            app.Backend.Config.EditDocument = document => document["videoLinks"]!["tds"] = Video;
        });
        app.Click("WITHDRAW");
        app.Click("About tax on withdrawals");
        app.SavePicture("states/WithdrawTaxNote");
        app.Click("Know more");
        app.WaitFor(PanelNames.TDSDeductionScreen);
        app.Click(nameof(VideoFrame));
        Assert.Equal([Video], app.Host.OpenedUrls);
        // Audio is 1 when the sound is off. It must be 1 while the video screen is open, whatever
        // the player chose, and go back to that choice when the screen closes.
        Assert.Equal(1, app.Preferences.GetInt("Audio"));

        app.Back();
        Assert.Equal(muted, app.Preferences.GetInt("Audio"));
        Assert.Equal([PanelNames.WalletScreen, PanelNames.WithdrawMoneyPopup], app.OpenPanels);
        Assert.False(app.Sees("Know more"));
    }
}
