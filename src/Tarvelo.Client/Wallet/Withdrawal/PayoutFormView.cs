namespace Tarvelo.Client.Wallet;

/// <summary>What the UPI and bank forms share: the winnings, the amount, the line for a refusal and the buttons.</summary>
abstract class PayoutFormView : PopupView
{
    // It takes any text, to be refused whole: a field for digits alone would turn "10.5" into 105.
    readonly InputBox amount = new(T("AMOUNT"), T("Whole rupees"), limit: 24, prefix: Kit.Amount("₹"));
    readonly Label redeemable = Kit.Amount().FontSize(54).Colored(Palette.Gain);
    readonly RefusalLine information = new();

    public event Action? SaveClick;

    public string Amount => amount.Text;

    public void ShowRedeemable(decimal winning) => redeemable.Text = winning.ToFigure();

    public void ShowInformation(Phrase text) => information.Show(text);

    /// <param name="title">On the ribbon.</param>
    /// <param name="glyph">The route's emblem.</param>
    /// <param name="destination">The boxes that say where the money goes.</param>
    protected void Compose(Phrase title, string glyph, params InputBox[] destination)
    {
        var saveButton = Kit.PrimaryButton(T("WITHDRAW"), Save);
        var balance = new Column(gap: 8)
        {
            Kit.Overline(T("YOU CAN WITHDRAW")).FontSize(30).Center(),
            Kit.Pill(new Picture("coin").Sized(56), redeemable),
        };

        Content = new Dialog(title, OnBackClick,
        [
            new Medallion(glyph), balance, amount, .. destination, information,
            Kit.Evenly(Kit.SecondaryButton(T("CANCEL"), OnBackClick), saveButton).Margined(top: 8),
        ]);
        information.Watch(saveButton, [amount, .. destination]);
    }

    protected override void OnStart()
    {
        base.OnStart();
        amount.Field.Focus();
    }

    // A form that was accepted is removed, but stays on the stage until the frame ends. It must not pay out again.
    void Save()
    {
        if (!IsDestroyed)
            SaveClick?.Invoke();
    }
}
