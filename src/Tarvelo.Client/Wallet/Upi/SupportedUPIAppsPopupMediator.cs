/*
 * Lists the UPI apps and reports what the player did. A chosen package goes to the request's
 * UpiSelected callback, while back, close and the lack of an app all end in Cancel, which
 * dispatches the payment as not completed.
 */
namespace Tarvelo.Client.Wallet;

sealed class SupportedUPIAppsPopupMediator(
    SupportedUPIAppsPopupView view, PanelSignals panels, AppSignals app, IUPIAppsModel model, ToastMessage toast) : Mediator
{
    protected override void OnRegister()
    {
        view.BackClick += Cancel;
        view.CloseClick += Cancel;
        view.UpiClicked += package =>
        {
            Log.Info("OnClickedButton and package URL is " + package);
            view.Request<SupportedUPIAppsPopVo>().UpiSelected?.Invoke(package);
            panels.RemoveIfOpen(view);
        };
    }

    protected override void OnStart()
    {
        // A catch-all entry does not count as an app by itself, but it is listed along with the
        // others once a real one exists.
        if (model.availableApps.Any(app => !app.IsCatchAll))
        {
            view.ShowApps(model.availableApps);
            return;
        }

        Cancel();
        toast.Show(T("No UPI app found!!\nPlease install to continue."));
    }

    void Cancel()
    {
        app.OnPaymentCompleted.Dispatch(false);
        panels.RemoveIfOpen(view);
    }
}
