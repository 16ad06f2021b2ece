namespace Tarvelo.Client.Wallet;

/// <summary>Shows the balances and starts each road that money takes.</summary>
sealed partial class WalletScreenMediator(
    WalletScreenView view,
    PanelSignals panels,
    ServerSignals server,
    ViewSignals views,
    IWalletModel wallet,
    IConfigModel config,
    IUserModel user,
    AddMoneyGate gate,
    DepositRoad deposit,
    AppSignals app,
    Analytics analytics) : Mediator
{
    protected override void OnRegister()
    {
        view.OfferAddMoney(gate.Condition);
        view.BackClick += panels.Back.Dispatch;
        view.AddAmountClick += () => deposit.Begin(view);
        view.TransactionHistoryClick += () => OpenScreen(PanelNames.TransactionHistoryScreen);
        view.TdsClick += () =>
        {
            server.GetTDS.Dispatch();
            OpenScreen(PanelNames.TDSScreen);
        };
        Listen(views.RefereshWallet, ShowBalances);
        Listen(app.OnPaymentCompleted, _ => deposit.LeaveSoon(view));
        RegisterWithdrawal();
    }

    protected override void OnStart()
    {
        if (view.vo is WalletScreenVo { OnStartOpenAddMoney: true })
            deposit.Begin(view);
        ShowBalances();
        analytics.Send("af_home_screen_wallet");
        server.GetWallet.Dispatch(false);
    }

    void ShowBalances() => view.ShowBalances(wallet.Wallet, config.AppData?.bonusCommission ?? 0);

    // A wallet that covers its caller is not in the history, so it must stay open for Back to find it.
    void OpenScreen(string name) => panels.OpenPanel.Dispatch(new ScreenVo(name) { RemoveLayer = view.vo!.RemoveLayer });
}
