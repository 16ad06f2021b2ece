/*
 * Closes the details popup; Apply first sends the coupon's code for the lookup that the amount
 * popup follows.
 */
namespace Tarvelo.Client.Wallet;

sealed class CouponsDetailsPopupMediator(CouponsDetailsPopupView view, PanelSignals panels, ServerSignals server) : Mediator
{
    protected override void OnRegister()
    {
        view.CloseClick += () => panels.Close(view);
        view.ApplyButtonClick += () =>
        {
            server.GetCouponsByPromoCode.Dispatch(view.Shown.couponsVo.promoCode);
            panels.Close(view);
        };
    }
}
