/*
 * Sends the back click to the panels and redraws the figures from the wallet model at each SetTDS.
 */
namespace Tarvelo.Client.Wallet;

sealed class TDSScreenMediator(TDSScreenView view, PanelSignals panels, ServerSignals server, IWalletModel wallet) : Mediator
{
    protected override void OnRegister()
    {
        view.BackClick += panels.Back.Dispatch;
        Listen(server.SetTDS, () => view.ShowTDSData(wallet.tdsData));
    }
}
