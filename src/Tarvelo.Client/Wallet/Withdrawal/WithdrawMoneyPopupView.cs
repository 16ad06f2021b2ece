/*
 * Offers the two routes for a withdrawal, each with its minimum, and a note about tax that can be
 * opened and closed. The view only raises events, and its mediator opens what comes next. The
 * captions have no text until ShowLimits is called.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>The choice between UPI and a bank transfer.</summary>
sealed class WithdrawMoneyPopupView : PopupView
{
    readonly Label upiText = Kit.Caption();
    readonly Label bankTransferText = Kit.Caption();
    readonly Node tdsNote;

    public WithdrawMoneyPopupView()
    {
        tdsNote = new Well
        {
            new Column(gap: 12)
            {
                Kit.Paragraph(T("Tax (TDS) is deducted from your net winnings when you withdraw. You receive the rest."))
                    .FontSize(32).Center(),
                Kit.LinkButton(T("Know more"), () => KnowMoreClick?.Invoke(), Icons.Forward),
            },
        }.Padded(32, 24).Hidden();

        // Added ahead of the dialog, so that a press on this button puts the tax note away.
        Add(new Button(HideTdsNote));
        Content = new Dialog(T("WITHDRAW"), OnBackClick,
            new Picture("bank").Sized(340, 282),
            Kit.Heading(T("Where shall we send your winnings?")).FontSize(42).Center(),
            new RouteCard(Icons.Lightning, Ramp.Violet, T("UPI"), upiText, () => UPIClick?.Invoke()),
            new RouteCard(Icons.Bank, Ramp.Blue, T("Bank transfer"), bankTransferText, () => BankTransferClick?.Invoke()),
            Kit.LinkButton(T("About tax on withdrawals"), () => tdsNote.Visible = !tdsNote.Visible, Icons.Info),
            tdsNote);
    }

    /// <summary>
    /// The buttons look these up at the moment of the click, so the mediator can subscribe after
    /// the constructor has run.
    /// </summary>
    public event Action? UPIClick;
    public event Action? BankTransferClick;
    public event Action? KnowMoreClick;

    public void ShowLimits(Limit limits) =>
        (upiText.Text, bankTransferText.Text) = (Minimum(limits.upiWithdrawalLimit), Minimum(limits.bankWithdrawalLimit));

    public void HideTdsNote() => tdsNote.Visible = false;

    static Phrase Minimum(string limit) => T("Minimum Transferable Amount is {0}", limit.ToRupees());
}
