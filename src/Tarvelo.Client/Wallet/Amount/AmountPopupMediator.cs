/*
 * Keeps the amount popup, the coupon model and the coupon signals in step. A code from a row, the
 * prompt or the details popup goes out as GetCouponsByPromoCode, and the answer comes back as a
 * found or a refused signal. Both end in Select, whose own signals update the model and the view.
 * Typing refreshes the offers and drops a coupon that the amount no longer earns.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>The model's selected coupon goes with the order, so it is always the one shown as applied.</summary>
sealed class AmountPopupMediator(
    AmountPopupView view,
    PanelSignals panels,
    ServerSignals server,
    ViewSignals views,
    ICouponModel coupons,
    IPlatform platform,
    ToastMessage toast,
    Sounds sounds) : Mediator
{
    PanelView? codePrompt;
    /// <summary>
    /// Tells a list still awaited from one that came back empty, so that no message claims there
    /// are no coupons too early.
    /// </summary>
    bool hasCouponsArrived;

    protected override void OnRegister()
    {
        view.CloseClick += () => panels.RemoveIfOpen(view);
        view.ButtonClick += sounds.Click;
        view.InputValueChanged += OnAmountChanged;
        view.ApplyClicked += () => AskCode();
        view.RemoveCouponsClick += () => Select(null);
        view.CouponApplyClick += coupon => server.GetCouponsByPromoCode.Dispatch(coupon.promoCode);
        view.CouponCodeClick += CopyCode;
        view.CouponViewMoreClick += ShowDetails;
        Listen(server.SetCoupons, OnCouponsArrived);
        // The loader starts on the signal and not on a click, so a lookup sent by the details
        // popup shows it too.
        Listen(server.GetCouponsByPromoCode, _ => view.IsLoading = true);
        Listen(views.RefershCouponsBypromoCode, OnCouponFound);
        Listen(views.GetCouponsRespose, Refuse);
        Listen(views.HightlightCoupons, view.Highlight);
        Listen(views.SetAppliedCoups, coupon => view.ShowApplied(coupon));
        // The model is cleared here and not in Select, so a removal signalled from elsewhere has
        // the same effect.
        Listen(views.RemoveAppliedCoups, () =>
        {
            coupons.selectedCoupons = null;
            view.ShowApplied(null);
        });

        // Drops the coupon and offers left in the model by an earlier popup. It has to follow the
        // listeners above, which do the clearing.
        Select(null);
        coupons.couponData.Clear();
        server.GetCoupons.Dispatch();
    }

    void OnCouponsArrived()
    {
        hasCouponsArrived = true;
        ShowCoupons(fromStart: false);
    }

    void ShowCoupons(bool fromStart)
    {
        var offered = coupons.GetCouponsdata(view.Amount);
        view.ShowCoupons(offered, fromStart);
        // There is no message while rows show or the reply is awaited. Otherwise an empty model
        // means no coupons at all, and a filled one means that none is offered at this amount.
        view.EmptyMessage = offered.Count > 0 || !hasCouponsArrived ? default
            : coupons.couponData.Count == 0 ? T("No coupons right now")
            : T("Add a little more to unlock a coupon");
    }

    void OnAmountChanged()
    {
        ShowCoupons(fromStart: true);
        // An empty amount drops the coupon in any case; another amount does so only if a coupon is
        // applied and not earned by it.
        if (view.Amount == "" || coupons.selectedCoupons is { } applied && !applied.IsEarnedBy(view.Amount))
            Select(null);
        views.HightlightCoupons.Dispatch(view.Amount == "" ? "0" : view.Amount);
    }

    void OnCouponFound()
    {
        // The command stored the coupon in the model before it signalled, so it is read back from
        // there. If the amount does not earn it, Refuse takes it out again.
        if (coupons.selectedCoupons is not { } found || !found.IsEarnedBy(view.Amount))
        {
            Refuse(T("Enter a valid amount to apply coupon"));
            return;
        }

        view.IsLoading = false;
        Select(found.promoCode == "" ? null : found);
        panels.RemoveIfOpen(codePrompt);
    }

    /// <summary>
    /// Opens the code prompt with the reason, even when the lookup began at a row.
    /// </summary>
    void Refuse(Phrase reason)
    {
        view.IsLoading = false;
        Select(null);
        AskCode(reason);
    }

    /// <summary>
    /// Null only sends the removal, whose listener clears the model. A coupon is stored before its
    /// signal, so listeners already find it there.
    /// </summary>
    void Select(CouponData? coupon)
    {
        if (coupon is null)
        {
            views.RemoveAppliedCoups.Dispatch();
            return;
        }
        coupons.selectedCoupons = coupon;
        views.SetAppliedCoups.Dispatch(coupon);
    }

    void AskCode(Phrase information = default) => panels.OpenPanel.Dispatch(new InputFieldPopupVo
    {
        Title = T("APPLY COUPON"),
        ButtonText = T("APPLY"),
        InformationText = information,
        CharacterLimit = 10,
        IsUpperCase = true,
        IsBackGroundShow = false,
        OnButtonClick = OnCodeEntered,
        OnClosedClick = () => view.IsLoading = false,
        OnCreated = prompt => codePrompt = (PanelView)prompt,
    });

    void OnCodeEntered(string code)
    {
        // A blank code costs no request: the prompt opens again with the reason.
        if (string.IsNullOrWhiteSpace(code))
            AskCode(T("This coupon code is invalid"));
        else
            server.GetCouponsByPromoCode.Dispatch(code);
    }

    void CopyCode(CouponData coupon)
    {
        platform.Clipboard = coupon.promoCode;
        toast.Show(T("Code Copied {0}", coupon.promoCode));
    }

    /// <summary>
    /// Coupons are compared by code, because the applied one comes from the lookup's reply and is
    /// not the same object as the row's.
    /// </summary>
    void ShowDetails(CouponData coupon) => panels.OpenPanel.Dispatch(new CouponsDetailsPopupVo
    {
        couponsVo = coupon,
        isApply = coupon.promoCode == coupons.selectedCoupons?.promoCode,
        Amount = view.Amount,
    });
}
