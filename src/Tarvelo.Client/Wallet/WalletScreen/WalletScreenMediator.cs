/*
 * Connects the wallet's clicks to the deposit, withdrawal, history and tax roads, and redraws the
 * balances at each RefereshWallet. OnStart shows what the model already holds, then asks the
 * server for the wallet.
 */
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
        view.TransactionHistoryClick += () => panels.OpenFrom(view, PanelNames.TransactionHistoryScreen);
        view.TdsClick += () =>
        {
            server.GetTDS.Dispatch();
            panels.OpenFrom(view, PanelNames.TDSScreen);
        };
        Listen(views.RefereshWallet, ShowBalances);
        // The outcome is ignored: a failed or cancelled payment leaves the wallet after the same
        // delay as a successful one.
        Listen(app.OnPaymentCompleted, _ => deposit.LeaveSoon(view));
        RegisterWithdrawal();
    }

    protected override void OnStart()
    {
        // A screen that sent the player here for money gets the amount popup at once, without a
        // click on the button.
        if (view.vo is WalletScreenVo { OnStartOpenAddMoney: true })
            deposit.Begin(view);
        ShowBalances();
        analytics.Send("af_home_screen_wallet");
        server.GetWallet.Dispatch(false);
    }

    /// <summary>
    /// The bonus share reads 0% while there is no AppData.
    /// </summary>
    void ShowBalances() => view.ShowBalances(wallet.Wallet, config.AppData?.bonusCommission ?? 0);
}
