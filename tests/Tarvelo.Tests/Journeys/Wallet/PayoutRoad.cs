/*
 * Holds the payout details, the starting state and the steps on the wallet screens that the
 * withdrawal and KYC tests use. InWallet prepares the account on the server with MakeReady and
 * then opens the wallet. The extension members fill in the payout forms and compare the wallet and
 * the logs with what the server knows.
 */
using Tarvelo.Client.Wallet;
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Money;
using ServerKyc = Tarvelo.LocalServer.Accounts.KycStatus;

namespace Tarvelo.Tests.Journeys;

/// <summary>The steps that the withdrawal and KYC journeys share.</summary>
static class PayoutRoad
{
    public const string Vpa = "aarav.k@mybank";
    public const string AccountNo = "50100234567891";
    public const string Ifsc = "TRVL0004321";

    /// <summary>A verified player with a whole profile and ₹1150 of winnings, on the wallet screen.</summary>
    public static Journey InWallet(Action<Journey>? arrange = null)
    {
        // The caller's arrangement runs after MakeReady, so it can override the defaults, for
        // example to take the verification away again.
        var app = Journey.InLobby(arrange: journey =>
        {
            MakeReady(journey, journey.Account);
            arrange?.Invoke(journey);
        });
        app.OpenWallet();
        return app;
    }

    /// <summary>
    /// The e-mail address is built from the account's number, so that two accounts in one test do
    /// not share it.
    /// </summary>
    public static void MakeReady(Journey app, Tarvelo.LocalServer.Accounts.Account account) => app.Backend.Run(() =>
    {
        (account.Email, account.Kyc) = ($"player{account.NumericId}@example.com", ServerKyc.Verified);
        account.Address = new Address("12 Lake Road", "12 Lake Road", "Pune", "411001", "Maharashtra", "INDIA");
        app.Backend.Ledger.SetBalance(account.Id, new Balances(Main: 500, Winning: 1150, Bonus: 50));
    });

    extension(Journey app)
    {
        public void OpenPayoutForm(bool byBank = false)
        {
            app.Click("WITHDRAW");
            app.WaitFor(PanelNames.WithdrawMoneyPopup);
            app.Click(byBank ? "Bank transfer" : "UPI");
            app.WaitFor(byBank ? PanelNames.BankTransferPopup : PanelNames.UPIPopup);
        }

        // Presses WITHDRAW without waiting for the outcome, which is up to the caller. The IFSC is
        // typed in small letters, while the request is expected to carry it in capitals.
        public void Withdraw(string amount, bool byBank = false)
        {
            app.OpenPayoutForm(byBank);
            app.FillIn(byBank ? [amount, AccountNo, Ifsc.ToLowerInvariant()] : [amount, Vpa]);
            app.Click("WITHDRAW");
        }

        public List<string> FieldTexts() => [.. app.Shown.OfType<TextField>().Select(each => each.Text)];

        // Pins the winnings on the server first, then compares the screen with the server in the
        // order total, main, winning, bonus. The wallet screen must be in the tree.
        public void AssertWalletShowsLedger(decimal winning)
        {
            var ledger = app.Player.Balances;
            Assert.Equal(winning, ledger.Winning);
            var shown = app.Find<WalletScreenView>().Subtree().OfType<Label>().Select(label => label.ShownText);
            Assert.Equal(
                [ledger.Total.ToRupees(), ledger.Main.ToRupees(), ledger.Winning.ToRupees(), ledger.Bonus.ToRupees()],
                shown.Where(text => text.StartsWith('₹')));
        }

        /// <summary>Looks in the log, and in the analytics, push and crash journals.</summary>
        public void AssertNeverLogged(params string[] secrets)
        {
            // Callers are back at the app's start after this, and must open the wallet again if
            // they need it.
            app.Restart();
            var journals = Directory.GetFiles(app.DataFolder, "*.jsonl").Select(File.ReadAllText);
            // Proves that the payout or KYC requests were logged at all, since an empty log would
            // pass the next check.
            Assert.Contains(app.LogLines, line => line.Contains("/payout/") || line.Contains("/kyc"));
            Assert.DoesNotContain(app.LogLines.Concat(journals), line => secrets.Any(line.Contains));
        }
    }
}
