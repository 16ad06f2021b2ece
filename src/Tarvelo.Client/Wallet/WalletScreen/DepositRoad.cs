namespace Tarvelo.Client.Wallet;

/// <summary>
/// Leads a deposit from the amount to the payment app and back. It is not part of the wallet screen's mediator because a
/// payment's status must be asked for even when that screen has closed.
/// </summary>
sealed class DepositRoad(
    PanelSignals panels,
    ServerSignals server,
    AppSignals app,
    ICouponModel coupons,
    IPanelModel screens,
    IServerModel session,
    ICoroutineProvider jobs,
    AndroidUPIPackageFinder upi,
    Analytics analytics)
{
    const float SecondsBeforeLeaving = 5;

    static readonly string[] PlayScreens =
    [
        PanelNames.JoinWaitingScreen, PanelNames.GameplayScreen, PanelNames.TournamentRoundStartWaitingScreen,
        PanelNames.TournamentBingoScreen,
    ];

    PanelView? amountPopup;
    (string OrderId, string? Token) handOff = ("", null);

    public void Begin(PanelView wallet)
    {
        AskAmount(wallet);
        analytics.Send("af_wallet_screen_addmoney");
    }

    /// <summary>Leaves the wallet, once the result has been seen, for the screen that asked for money or for the lobby.</summary>
    public void LeaveSoon(PanelView wallet)
    {
        var token = session.Token;
        jobs.Schedule(SecondsBeforeLeaving, () =>
        {
            if (token != session.Token || (wallet.IsDestroyed && PlayScreens.Contains(screens.CurrentScreen)))
                return;
            if (wallet.vo is WalletScreenVo { OnStartOpenAddMoney: true, postPanelVo: { } caller })
            {
                panels.RemoveIfOpen(wallet);
                panels.OpenScreen(caller.Name, caller.ShowFooter);
            }
            else
            {
                panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
            }
        });
    }

    void AskAmount(PanelView wallet, Phrase information = default) => panels.OpenPanel.Dispatch(new AmountPopupVo
    {
        InformationText = information,
        ContentType = ContentType.IntegerNumber,
        OnButtonClick = typed => InitiatePayment(wallet, typed),
        OnCreated = popup => amountPopup = (PanelView)popup,
    });

    void InitiatePayment(PanelView wallet, string typed)
    {
        if (!typed.TryToAmount(out var rupees) || !decimal.IsInteger(rupees) || rupees is < 1 or > int.MaxValue)
        {
            AskAmount(wallet, T("Please enter valid information"));
            return;
        }

        // An earlier order whose app never started must not have its status taken for this one's.
        app.FocusChanged.RemoveListener(OnFocusChanged);
        var request = new SendJuspayRequestVo { Amount = rupees.ToFigure(), promoCode = coupons.selectedCoupons?.promoCode ?? "" };
        panels.RemoveIfOpen(amountPopup);
        panels.OpenPanel.Dispatch(new PaymentProcessingPopupVo());
        server.RequestPaymentLink.Dispatch(request, order =>
        {
            // A player who has walked away from the order may be at a table by now.
            if (order is { payment_url.Length: > 0 } && !wallet.IsDestroyed)
                OfferApps(order, rupees);
            else if (order is null)
                panels.RemovePanelByName.Dispatch(PanelNames.PaymentProcessingPopup);
        });
        analytics.Send("af_deposit_enter_amount", rupees);
    }

    void OfferApps(OrderGeneratedResVo order, decimal rupees) => panels.OpenPanel.Dispatch(new SupportedUPIAppsPopVo
    {
        payableAmount = rupees.ToRupees(),
        NotCancelable = true,
        UpiSelected = package => HandOff(order, package),
    });

    void HandOff(OrderGeneratedResVo order, string package)
    {
        handOff = (order.order_id, session.Token);
        app.FocusChanged.AddListener(OnFocusChanged);
        upi.CallIntentOnApp(package, order.payment_url, package.Contains("other"), notFound: () =>
        {
            Log.Error("UPI not found closing animation");
            app.OnPaymentCompleted.Dispatch(false);
        });
    }

    void OnFocusChanged(bool focused)
    {
        if (!focused)
            return;
        Log.Info("orderId: " + handOff.OrderId);
        app.FocusChanged.RemoveListener(OnFocusChanged);
        if (handOff.Token == session.Token)
            server.SendJuspayStatus.Dispatch(new JuspayStatusRequestVo { orderId = handOff.OrderId });
    }
}
