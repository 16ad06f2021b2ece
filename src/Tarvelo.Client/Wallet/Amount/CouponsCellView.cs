/*
 * Draws a coupon's offer, code and buttons, and hands each click to a callback from the
 * constructor. The buttons are built once and read Coupon when clicked, so a cell that the list
 * uses again acts on the coupon it shows now.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>One coupon of the amount popup's list.</summary>
sealed class CouponsCellView : Card
{
    /// <summary>
    /// The list lays out its rows by this height, so the card's content has to fit in it.
    /// </summary>
    public const float RowHeight = 264;

    readonly Label offer = Kit.Caption().Colored(Palette.White).Wrapped(3);
    readonly Label code = Kit.Amount().FontSize(32);
    readonly GlossButton applyButton;

    public CouponsCellView(Action<CouponData> copy, Action<CouponData> apply, Action<CouponData> viewMore)
        : base(Ramp.Violet, radius: 28)
    {
        Focus = new Vector2(0.86f, 0.34f);
        applyButton = Kit.GoldButton(default, () => apply(Coupon), height: 76).Wide(196);
        var codePill = Kit.Pill(code, new Icon(Icons.Copy, 30, Palette.Muted)).Aligned(Align.Start);
        Add(new Column(gap: 8)
        {
            new Row(gap: 12) { offer.Growing(), new Picture("coupon").Sized(170, 124) }.Growing(),
            new Row(16, Align.Stretch)
            {
                new Button(() => copy(Coupon)) { codePill }.Wide(300),
                Kit.LinkButton(T("View more"), () => viewMore(Coupon)),
                applyButton,
            },
        }.Padded(28, 18, 24, 20));
    }

    /// <summary>
    /// Starts as a blank coupon, so it is not null before the first Show.
    /// </summary>
    public CouponData Coupon { get; private set; } = new();

    /// <summary>
    /// The flags are independent: isApplied sets the button's text and colour, canApply whether it
    /// responds. The cell must be on a stage, which supplies the clock.
    /// </summary>
    public void Show(CouponData coupon, bool isApplied, bool canApply)
    {
        Coupon = coupon;
        (code.Text, offer.Text) = (coupon.promoCode, CouponTexts.Offer(coupon, Stage!.Clock));
        (applyButton.Text, applyButton.Ramp) = isApplied ? (T("APPLIED"), Ramp.Primary) : (T("APPLY"), Ramp.Gold);
        applyButton.Interactable = canApply;
    }
}
