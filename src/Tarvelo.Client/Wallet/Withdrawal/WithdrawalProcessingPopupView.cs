/*
 * Shows a payout under way and then its result, in one dialog. A notice and a result panel take
 * turns, and ShowResult switches from the first to the second. The details from the request stay
 * below both.
 */
namespace Tarvelo.Client.Wallet;

sealed class WithdrawalProcessingPopupView : PopupView
{
    readonly Label detailsText = Kit.Body().Center().Wrapped(8).With(label => label.Style = label.Style with { LineHeight = 0.9f });
    readonly Label statusText = Kit.Heading().FontSize(46).Center();
    readonly ResultRing ring = new();
    readonly Node processingPanel;
    readonly Node statusPanel;

    public WithdrawalProcessingPopupView()
    {
        processingPanel = new PendingNotice(new Picture("bank").Sized(360, 300), T("Sending your money"));
        statusPanel = new Column(gap: 28) { ring, new Well { statusText }.Padded(28, 20) }.Hidden();
        Content = new Dialog(T("WITHDRAWAL"), OnBackClick, processingPanel, statusPanel, new Well { detailsText }.Padded(32, 36));
    }

    public void ShowResult(PaymentStatus status)
    {
        (processingPanel.Visible, statusPanel.Visible) = (false, true);
        // The ring has to show the status first, because the text takes its colour from the ring
        // on the next line.
        ring.Show(status);
        // Any status but the two named here reads as failed.
        statusText.Colored(ring.Color).Text = status switch
        {
            PaymentStatus.SUCESS => T("REQUEST SUBMITTED SUCCESSFULLY!!"),
            PaymentStatus.PENDING => T("WITHDRAWAL PENDING!!"),
            _ => T("WITHDRAWAL FAILED!!"),
        };
    }

    protected override void OnStart()
    {
        base.OnStart();
        detailsText.Text = Request<WithdrawProcessingPopupVo>().Description;
    }
}
