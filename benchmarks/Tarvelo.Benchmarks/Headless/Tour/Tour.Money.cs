/*
 * Takes the player through adding money, withdrawing it and looking back at past records. The
 * withdrawal leg depends on its order: the personal details are asked for first, and the same
 * payout request is then answered by the identity check until the account is verified on the
 * server. Looking back comes after tables have been played, and adds games of its own.
 */
using Tarvelo.Client.Wallet;
using ServerKyc = Tarvelo.LocalServer.Accounts.KycStatus;

namespace Tarvelo.Benchmarks.Headless;

static partial class Tour
{
    static void Deposit(Journey app)
    {
        app.OpenWallet();
        app.Go(PanelNames.AmountPopup, "ADD MONEY");
        app.Fill(0, "500");
        app.Visit(PanelNames.CouponsDetailsPopup, "View more");
        app.Go(PanelNames.SupportedUPIAppsPopup, "PROCEED TO PAY");
        app.Go(UpiSheetVo.PanelName, "Scan and pay");
        app.Go(PanelNames.PaymentProcessingPopup, "Pay");
        app.WaitForText("PAYMENT SUCCESSFULL!!");
        app.Pass(6);
        app.Home();
    }

    static void Withdraw(Journey app)
    {
        // Set on the server before the wallet opens, so that there are winnings to withdraw 500
        // from.
        app.Player.Balances = new(Main: 5000, Winning: 1150, Bonus: 50);
        app.OpenWallet();
        foreach (var answer in (string[])["Meera", "meera@example.com"])
        {
            // Only the name needs the click on WITHDRAW. The popup for the e-mail address follows
            // by itself once the name is saved, so its turn clicks nothing.
            app.Go(PanelNames.InputFieldPopup, answer == "Meera" ? ["WITHDRAW"] : []);
            app.Fill(0, answer);
            app.Click("UPDATE");
            app.Pass(1);
        }

        app.Go(PanelNames.EnterAdressPopup);
        app.FillIn("12 Lake Road", "Pune", "Maharashtra", "411001");
        app.Click("SAVE");
        app.Pass(1);
        app.Home();

        AskForPayout(app, PanelNames.KYCSelectPopup);
        app.Visit(PanelNames.KYCUploadPopup, "PAN card");
        app.Home();
        // Going home dropped the first request, so it is made again to reach the other document.
        AskForPayout(app, PanelNames.KYCSelectPopup);
        app.Go(PanelNames.AadharKycPopup, "Aadhaar");
        app.Type("234567890123");
        app.Press(Key.Enter);
        app.WaitForText("SMS from Tarvelo");
        app.Pass(1);
        // The code is read off the message on screen: the first text that starts with six digits
        // and a space, cut to those digits. The length is checked first, or a shorter text would
        // fail at the slice or the index.
        app.Type(app.Texts.First(text => text.Length > 6 && text[..6].All(char.IsDigit) && text[6] == ' ')[..6]);
        app.Go(PanelNames.KYCProceesing, "SUBMIT");
        app.Pass(10);
        app.Home();

        // Verified directly on the server's account, so that the same request now leads to
        // processing and not to the choice of documents.
        app.Account.Kyc = ServerKyc.Verified;
        AskForPayout(app, PanelNames.WithdrawProcessingPopup);
        app.Pass(10);
        app.Home();

        app.OpenWallet();
        app.Visit(PanelNames.TDSScreen, "TDS");
        app.Go(PanelNames.BankTransferPopup, "WITHDRAW", "Bank transfer");
        app.Home();
        app.Go(PanelNames.TDSDeductionScreen, nameof(WalletPill), "WITHDRAW", "About tax on withdrawals", "Know more");
        app.Home();

        app.Stage.NotifyLink("app://tarvelo?KYCScreen");
        app.Go(PanelNames.KYCScreen);
        app.Home();
    }

    /// <summary>
    /// Must start in the lobby, where the wallet pill is. The answer is the panel that the request
    /// should lead to.
    /// </summary>
    static void AskForPayout(Journey app, string answer)
    {
        app.Go(PanelNames.UPIPopup, nameof(WalletPill), "WITHDRAW", "UPI");
        app.FillIn("500", "meera@mybank");
        app.Go(answer, "WITHDRAW");
    }

    static void LookBack(Journey app)
    {
        PastGames.Add(app, 40);
        app.Go(PanelNames.TransactionHistoryScreen, nameof(WalletPill), "Transactions");
        OpenRecord(PanelNames.TransactionRecordPopup);
        app.Open(new ScreenVo(PanelNames.GameHistoryScreen));
        OpenRecord(PanelNames.GameHistoryRecordsPopup);

        void OpenRecord(string popup)
        {
            // Opens the first row found. Single fails if that row does not have exactly one such
            // button.
            app.Click(app.Find<HistoryCellView>().Subtree().OfType<GlossButton>().Single());
            app.Go(popup);
            app.Home();
        }
    }
}
