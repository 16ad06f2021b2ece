/*
 * Shows a payment link as a QR code with its payee and amount, over either Pay and Decline or Done
 * alone. Pay and Decline go through Settle, which marks the pressed button busy and raises
 * SettleClick. Both stay locked until ShowIdle is called. Done takes the same way out as the back
 * key.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>The desktop's stand-in for a UPI app.</summary>
sealed class UpiSheetView : PopupView
{
    const float CodeSide = 620;

    readonly Label amount = Kit.Hero().FontSize(110);
    readonly Label payee = Kit.Body().Colored(Palette.Cream).Center();
    readonly Label hint = Kit.Paragraph().FontSize(32).Center();
    readonly Node code = new Node().Sized(CodeSide);
    readonly GlossButton payButton;
    readonly GlossButton declineButton;
    readonly GlossButton doneButton;

    public UpiSheetView()
    {
        payButton = Kit.PrimaryButton(T("Pay"), () => Settle(pay: true), Icons.Check);
        declineButton = new GlossButton(Ramp.Red, T("Decline"), () => Settle(pay: false), Icons.Close);
        doneButton = Kit.PrimaryButton(T("Done"), OnBackClick);
        Content = new Dialog(T("SCAN AND PAY"), OnBackClick,
            new Column { amount, payee }, code, hint, Kit.Evenly(declineButton, payButton, doneButton));
    }

    /// <summary>True for Pay, false for Decline.</summary>
    public event Action<bool>? SettleClick;

    /// <summary>
    /// A link that names no amount hides the amount label instead of showing a zero.
    /// </summary>
    public void ShowLink(string text, UpiLink link, bool canSettle)
    {
        // Of gives null for a text that does not fit in a code. The cast gives both sides of ?? a
        // common type.
        code.Add(QrCode.Of(text) ?? (Node)Kit.Paragraph(T("This link is too long for a QR code.")).Center());
        (amount.Text, amount.Visible) = (link.Amount.ToRupees(), link.Amount != "");
        payee.Text = link.PayeeName;
        (payButton.Visible, declineButton.Visible, doneButton.Visible) = (canSettle, canSettle, !canSettle);
        hint.Text = canSettle
            ? T("This is play money. Nothing real is paid.")
            : T("Scan the code with a UPI app on your phone, and press Done once you have paid.");
    }

    /// <summary>
    /// Clears both buttons, so the caller need not know which was pressed.
    /// </summary>
    public void ShowIdle() => payButton.IsBusy = declineButton.IsBusy = false;

    void Settle(bool pay)
    {
        // One busy button blocks both, so Decline cannot follow a Pay that is still under way.
        if (payButton.IsBusy || declineButton.IsBusy)
            return;
        (pay ? payButton : declineButton).IsBusy = true;
        // Raised after the button is busy; the other way round, a handler that called ShowIdle at
        // once would have its work undone.
        SettleClick?.Invoke(pay);
    }
}
