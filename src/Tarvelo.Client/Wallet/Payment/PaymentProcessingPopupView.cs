/*
 * Shows a payment first as a pending notice and then, after ShowResult, as a ring with two texts.
 * The player has two ways out, wired differently: the link in the notice goes through OnBackClick,
 * while the dialog's close button raises CloseClick and stays hidden until ShowCloseButton.
 */
namespace Tarvelo.Client.Wallet;

sealed class PaymentProcessingPopupView : PopupView
{
    readonly ResultRing ring = new();
    readonly Label result = Kit.Heading().FontSize(58).Center();
    readonly Label information = Kit.Paragraph().Center();
    readonly Node processing;
    readonly Node successOrFailed;
    readonly Dialog dialog;

    public PaymentProcessingPopupView()
    {
        processing = new PendingNotice(new Picture("purse").Sized(360, 300), T("Processing your payment"),
            Kit.Paragraph(T("Finish the payment in your UPI app, then come back here.")).Center(),
            Kit.LinkButton(T("Back to the wallet"), OnBackClick));
        successOrFailed = new Column(gap: 24)
        {
            ring,
            result,
            information,
        }.Hidden();
        // The mediator answers CloseClick by opening the lobby, whereas going back just removes
        // the popup.
        Content = dialog = new Dialog(T("PAYMENT"), () => CloseClick?.Invoke(), processing, successOrFailed);
        dialog.CloseButton.Visible = false;
    }

    public event Action? CloseClick;

    public void ShowCloseButton() => dialog.CloseButton.Visible = true;

    /// <summary>
    /// Unpaid covers failed, pending and timed out alike, so the text promises the money only if
    /// the player has paid.
    /// </summary>
    public void ShowResult(bool isPaid)
    {
        (processing.Visible, successOrFailed.Visible) = (false, true);
        ring.Show(isPaid ? PaymentStatus.SUCESS : PaymentStatus.PENDING);
        result.Colored(isPaid ? 0xFF67E100 : 0xFFEEE21B).Text = isPaid ? T("PAYMENT SUCCESSFULL!!") : T("PAYMENT IS PENDING!!");
        information.Text = isPaid
            ? T("The money is in your wallet. Good luck at the table!")
            : T("If you have paid, the money will reach your wallet shortly.");
        // Each paid call adds another Confetti; the mediator calls this once.
        if (isPaid)
            Add(new Confetti());
    }
}
