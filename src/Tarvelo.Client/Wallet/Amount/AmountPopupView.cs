/*
 * Builds the popup for adding money: amount box, quick amounts, applied coupon, offers and pay
 * button. It reports input and clicks through events, and the mediator answers through the Show
 * methods, Highlight and the setters. Its own state is just the applied code and the amount by
 * which the rows are judged. OnStart takes the amount, error and input rules from the request,
 * whose callbacks are told of paying and closing.
 */
namespace Tarvelo.Client.Wallet;

sealed class AmountPopupView : PopupView
{
    const int LongestEntry = 24;
    static readonly int[] QuickAmounts = [50, 100, 500, 1000];

    readonly InputBox input = new(T("Enter amount"), "0", limit: LongestEntry, prefix: Kit.Amount("₹").FontSize(56));
    readonly Label appliedText = Kit.Body().Wrapped(3).With(label => label.Style = label.Style with { LineHeight = 0.85f });
    readonly Label noCouponsText = Kit.Body().Colored(Palette.Muted).Center();
    readonly Spinner loader = new Spinner().Hidden();
    readonly RecyclingList<CouponData, CouponsCellView> list;
    readonly GlossButton confirmButton;
    readonly Node getApplyCoupons;
    readonly Node appliedCoupons;
    readonly Node noCoupons;
    /// <summary>
    /// The list's row callback reads this and the highlighted amount as it draws, so a change to
    /// either needs the list shown again.
    /// </summary>
    string? appliedCode;
    /// <summary>
    /// CanApplyTo turns down 0, so the rows start with their Apply buttons off.
    /// </summary>
    string highlighted = "0";

    public AmountPopupView()
    {
        confirmButton = Kit.PrimaryButton(T("PROCEED TO PAY"), Confirm, Icons.Lock).With(button => button.Interactable = false);
        // This row and appliedCoupons share one node of fixed height, and ShowApplied shows one or
        // the other, so the layout below stays in place.
        getApplyCoupons = Kit.MenuRow(Icons.Ticket, Ramp.Orange, T("Apply coupon"), T("Have a code? Enter it here"),
            () => ApplyClicked?.Invoke());
        appliedCoupons = new Surface(Finish.Selected, 36)
        {
            new Row(gap: 20)
            {
                Kit.Tick(72),
                appliedText.Growing(),
                Kit.IconButton(Icons.Trash, () => RemoveCouponsClick?.Invoke(), Ramp.Red, 72),
            },
        }.Padded(28, 0).Hidden();
        noCoupons = new Column(16, Align.Center)
        {
            new Picture("coupon").Sized(315, 229),
            noCouponsText,
        }.Hidden();
        // The applied row is found by code, so the coupon from a lookup's reply marks its
        // counterpart in the list.
        list = new RecyclingList<CouponData, CouponsCellView>(CouponsCellView.RowHeight, 16, NewCell,
            (cell, coupon, _) => cell.Show(coupon, coupon.promoCode == appliedCode, CouponTexts.CanApplyTo(highlighted))).Padded(16);

        Content = new Dialog(T("ADD MONEY"), Close,
            input,
            Kit.Evenly(QuickAmounts.Select(rupees => Kit.SecondaryButton($"+{rupees}", () => QuickAdd(rupees), height: 88))),
            new Node { getApplyCoupons, appliedCoupons }.Tall(148),
            Kit.Section(T("OFFERS FOR YOU")),
            new Well(36) { list, noCoupons, loader }.Tall(680),
            confirmButton);
        // Submitting from the keyboard goes through the button, so both ways of paying end in
        // Confirm.
        input.Field.Submitted += confirmButton.Click;
        input.Field.Changed += text =>
        {
            // Confirm leaves the button off, and this is the only place that turns it on again:
            // the player has to change the amount before paying anew.
            confirmButton.Interactable = text != "";
            InputValueChanged?.Invoke();
        };
    }

    public event Action? CloseClick;
    public event Action? ButtonClick;
    public event Action? ApplyClicked;
    public event Action? RemoveCouponsClick;
    public event Action? InputValueChanged;
    public event Action<CouponData>? CouponCodeClick;
    public event Action<CouponData>? CouponApplyClick;
    public event Action<CouponData>? CouponViewMoreClick;

    public override float AnimationTime => 0;

    public string Amount => input.Text;

    public bool IsLoading { set => loader.Visible = value; }

    /// <summary>Why the list is empty; no text while it has rows.</summary>
    public Phrase EmptyMessage { set => (noCouponsText.Text, noCoupons.Visible) = (value, !value.IsEmpty); }

    public void ShowCoupons(IEnumerable<CouponData> coupons, bool fromStart) => list.Show(coupons, fromStart);

    /// <summary>The coupons can be applied to any amount but none.</summary>
    public void Highlight(string amount)
    {
        highlighted = amount;
        // The items stay the same; showing them again redraws the rows with the new amount.
        list.Show(list.Items);
    }

    /// <summary>
    /// Null means that no coupon is applied: the entry row comes back, the text is emptied and no
    /// row keeps its mark.
    /// </summary>
    public void ShowApplied(CouponData? coupon)
    {
        appliedCode = coupon?.promoCode;
        (getApplyCoupons.Visible, appliedCoupons.Visible) = (coupon is null, coupon is not null);
        appliedText.Text = coupon is null ? default : CouponTexts.Promise(coupon);
        list.Show(list.Items);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var request = Request<AmountPopupVo>();

        // Dropping a point or a sign would turn "99.50" into an order for 9950: they stay, and the amount is refused.
        if (request.ContentType == ContentType.IntegerNumber)
            input.Field.Validator = character => char.IsAsciiDigit(character) || character is '.' or '-' ? character : null;
        else
            input.Field.ContentType = request.ContentType;
        input.Text = request.Input;
        input.Error = request.InformationText;
        input.Field.Focus();
    }

    /// <summary>
    /// The lambdas read the events at click time, so it does not matter whether a cell is made
    /// before or after the mediator subscribes.
    /// </summary>
    CouponsCellView NewCell() => new(
        coupon => CouponCodeClick?.Invoke(coupon),
        coupon => CouponApplyClick?.Invoke(coupon),
        coupon => CouponViewMoreClick?.Invoke(coupon));

    /// <summary>
    /// Adds to the amount in the box and does not replace it: 100 and a press of +50 make 150.
    /// </summary>
    void QuickAdd(int rupees) => input.Text = (Amount.ToAmount() + rupees).ToFigure();

    void Confirm()
    {
        // Goes off before the callback runs, so that a second tap does not send the order again.
        confirmButton.Interactable = false;
        ButtonClick?.Invoke();
        Request<AmountPopupVo>().OnButtonClick?.Invoke(Amount);
    }

    /// <summary>
    /// The mediator removes the popup on CloseClick, and only then does the request's callback run.
    /// </summary>
    void Close()
    {
        CloseClick?.Invoke();
        Request<AmountPopupVo>().OnClosedClick?.Invoke();
    }
}
