namespace Tarvelo.Client.Wallet;

sealed class PaymentProcessingPopupView : PopupView
{
    const float RingSide = 300;
    const float RingSeconds = 1.5f;

    readonly RadialFill circleLoop = new RadialFill(Palette.Money, 22) { Amount = 0 };
    readonly Icon mark = new(Icons.Check, 160);
    readonly Label result = Kit.Heading().FontSize(58).Center();
    readonly Label information = Kit.Paragraph().Center();
    readonly Node processing;
    readonly Node successOrFailed;
    readonly Dialog dialog;

    public PaymentProcessingPopupView()
    {
        processing = new Column(gap: 24)
        {
            new Picture("purse").Sized(360, 300),
            new Row(20, Align.Center) { new Spinner(56), Kit.Heading(T("Processing your payment")) },
            Kit.Paragraph(T("Finish the payment in your UPI app, then come back here.")).Center(),
            Kit.LinkButton(T("Back to the wallet"), OnBackClick),
        };
        successOrFailed = new Column(gap: 24)
        {
            new Node { new Well(RingSide), circleLoop, mark }.Sized(RingSide),
            result,
            information,
        }.Hidden();
        Content = dialog = new Dialog(T("PAYMENT"), () => CloseClick?.Invoke(), processing, successOrFailed);
        dialog.CloseButton.Visible = false;
    }

    public event Action? CloseClick;

    public void ShowCloseButton() => dialog.CloseButton.Visible = true;

    public void ShowResult(bool isPaid)
    {
        (processing.Visible, successOrFailed.Visible) = (false, true);
        circleLoop.Color = mark.Color = isPaid ? 0xFF31A32A : 0xFFC7BC00;
        mark.Glyph = isPaid ? Icons.Check : Icons.Hourglass;
        result.Colored(isPaid ? 0xFF67E100 : 0xFFEEE21B).Text = isPaid ? T("PAYMENT SUCCESSFULL!!") : T("PAYMENT IS PENDING!!");
        information.Text = isPaid
            ? T("The money is in your wallet. Good luck at the table!")
            : T("If you have paid, the money will reach your wallet shortly.");
        this.Animate(RingSeconds, filled => circleLoop.Amount = filled);
        mark.PunchScale(0.25f, 0.6f);
        if (isPaid)
            Add(new Confetti());
    }
}
