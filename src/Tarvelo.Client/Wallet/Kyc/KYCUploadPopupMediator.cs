/*
 * Passes a dropped file, and the closing of the popup, to the callbacks in the upload request.
 */
namespace Tarvelo.Client.Wallet;

sealed class KYCUploadPopupMediator(KYCUploadPopupView view, PanelSignals panels, Stage stage, PanelManager manager)
    : DocumentMediator(view, stage, manager)
{
    protected override void OnRegister()
    {
        base.OnRegister();
        view.BackClick += () =>
        {
            panels.RemoveIfOpen(view);
            view.Upload.OnClosedClick?.Invoke();
        };
    }

    protected override void OnFileDropped(string path) => view.Upload.ImageDropped?.Invoke(path);
}
