/*
 * Shows a KYC check in two stages inside one dialog: a pending notice first, then a ring, a
 * heading and a text for the verdict. The constructor builds both, and ShowResult swaps which one
 * is visible; nothing swaps them back.
 */
namespace Tarvelo.Client.Wallet;

sealed class KYCProcessingPopupView : PopupView
{
    readonly Label responseText = Kit.Heading().FontSize(56).Center();
    readonly Label informationText = Kit.Paragraph().Center();
    readonly ResultRing ring = new();
    readonly Node processing;
    readonly Node successOrFailed;

    public KYCProcessingPopupView()
    {
        // Darker than usual: the form that it answers stands right behind it.
        Scrim.Color = Palette.Scrim.WithAlpha(0xF5);
        processing = new PendingNotice(new Picture("id-card").Sized(370, 300), T("Checking your details"),
            Kit.Paragraph(T("This takes only a moment.")).Center());
        successOrFailed = new Column(gap: 28) { ring, new Well { responseText }.Padded(28, 16), informationText }.Hidden();
        Content = new Dialog(T("KYC"), OnBackClick, processing, successOrFailed);
    }

    /// <summary>
    /// It may be called again, since each call sets the ring, colour and texts anew. Any verdict
    /// but SUCESS and PENDING reads as a rejection.
    /// </summary>
    public void ShowResult(PaymentStatus verdict)
    {
        (processing.Visible, successOrFailed.Visible) = (false, true);
        ring.Show(verdict);
        // Read after ring.Show, so that the heading takes the ring's colour for this verdict.
        responseText.Colored(verdict == PaymentStatus.SUCESS ? 0xFF67E100 : ring.Color);
        (responseText.Text, informationText.Text) = verdict switch
        {
            PaymentStatus.SUCESS => (T("KYC SUCCESSFULL!!"), T("You can now withdraw your winnings.")),
            PaymentStatus.PENDING => (T("KYC under review"), T("Your profile will show the result.")),
            _ => (T("KYC IS REJECTED!!"), T("Please check your details and try again.")),
        };
    }
}
