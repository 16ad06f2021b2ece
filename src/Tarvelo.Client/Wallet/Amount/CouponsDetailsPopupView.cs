/*
 * Shows one coupon in full, with either an Apply button or an applied mark. The constructor builds
 * the layout, OnStart fills it from the request, and the mediator reads the same request through
 * Shown.
 */
namespace Tarvelo.Client.Wallet;

sealed class CouponsDetailsPopupView : PopupView
{
    readonly Label code = Kit.Title();
    readonly Label details = Kit.Paragraph().Wrapped(14).With(label => label.Style = label.Style with { LineHeight = 1.05f });
    readonly Node applied = Kit.Pill(Kit.Tick(), Kit.Heading(T("APPLIED")).Colored(Palette.Gain));
    readonly GlossButton applyButton;

    public CouponsDetailsPopupView()
    {
        applyButton = Kit.GoldButton(T("APPLY"), () => ApplyButtonClick?.Invoke());
        Content = new Dialog(T("COUPON DETAILS"), () => CloseClick?.Invoke(),
            new Picture("coupon").Sized(330, 240), code, new Well { details }.Padded(36, 36), applied, applyButton);
    }

    public event Action? CloseClick;
    public event Action? ApplyButtonClick;

    public CouponsDetailsPopupVo Shown => Request<CouponsDetailsPopupVo>();

    /// <summary>
    /// Despite its name, isApply says that the coupon is already applied: it shows the mark and
    /// hides the button.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        (code.Text, details.Text) = (Shown.couponsVo.promoCode, CouponTexts.Details(Shown.couponsVo, Stage!.Clock));
        (applied.Visible, applyButton.Visible) = (Shown.isApply, !Shown.isApply);
        // Judged by the amount the request carried when the popup was opened.
        applyButton.Interactable = CouponTexts.CanApplyTo(Shown.Amount);
    }
}
