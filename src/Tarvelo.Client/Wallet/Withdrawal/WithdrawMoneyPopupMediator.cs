/*
 * Leads from the choice of a route to that route's form, handing on the matching callback from its
 * own request. The choice stays open beneath the form, as nothing here removes it but going back.
 */
namespace Tarvelo.Client.Wallet;

sealed class WithdrawMoneyPopupMediator(WithdrawMoneyPopupView view, PanelSignals panels, PayoutRules rules) : Mediator
{
    WithdrawMoneyPopupVo Request => view.Request<WithdrawMoneyPopupVo>();

    protected override void OnRegister()
    {
        view.ShowLimits(rules.Limits);
        view.BackClick += () => panels.RemoveIfOpen(view);
        view.UPIClick += () => panels.OpenPanel.Dispatch(new UPIPopupVo { OnSaveClick = Request.OnUPISaveClick });
        view.BankTransferClick += () => panels.OpenPanel.Dispatch(new BankTransferPopupVo { OnSaveClick = Request.OnSaveClick });
        view.KnowMoreClick += () =>
        {
            panels.OpenPanel.Dispatch(
                new ScreenVo(PanelNames.TDSDeductionScreen) { LayerIndex = Layers.Popups, RemoveLayer = false });
            view.HideTdsNote();
        };
    }
}
