/*
 * Builds the welcome popup around a prize card, whose figure and wallet lines stay empty until
 * ShowBonus fills them. The dialog's own close and LET'S PLAY both just raise CloseClick, so the
 * popup stays up until a listener closes it.
 */
namespace Tarvelo.Client.SignIn;

sealed class WelcomeBonusPopupView : PopupView
{
    readonly Label balance = Kit.Hero().FontSize(170);
    readonly Label information = Kit.Body().FontSize(38).Center().Wrapped(4);
    readonly Shine shine = new(44);

    public WelcomeBonusPopupView()
    {
        var prize = new Card(Ramp.Violet, Pattern.Rays)
        {
            new Column(0, Align.Center) { new Picture("gift").Sized(380, 370), balance }.Padded(32, 32, 32, 16),
            new Picture("sparkle").Sized(64).At(110, 110),
            new Picture("sparkle").Sized(48).At(700, 300),
            shine,
        };
        prize.Focus = new Vector2(0.5f, 0.36f);
        Content = new Dialog(T("WELCOME BONUS"), Close,
            prize,
            new Well { information }.Padded(28, 24),
            Kit.PrimaryButton(T("LET'S PLAY"), Close, Icons.Play).Margined(top: 12));
        Add(new Confetti());
    }

    public event Action? CloseClick;

    /// <summary>
    /// The large figure is TotalBonus as given, not a sum made here of the bonus and main parts
    /// named below it.
    /// </summary>
    public void ShowBonus(SignupBonus bonus)
    {
        balance.Text = ((decimal)bonus.TotalBonus).ToRupees();
        information.Text = T("<color=#00D7D7>*</color><color=#FFB83F>Rs {0}/- in your Bonus Wallet</color>\n", bonus.bonus)
            + T(" <color=#00D7D7>*</color><color=#FFB83F>Rs.₹{0}/ - in your Main Wallet</color>", bonus.main);
    }

    public void Gleam() => shine.Sweep(2);

    void Close() => CloseClick?.Invoke();
}
