namespace Tarvelo.Client.Shell;

sealed class AlertPopupMediator(AlertPopupView view, PanelSignals panels) : Mediator
{
    protected override void OnRegister()
    {
        view.ButtonClick += () => panels.Close(view);
        view.CloseButtonClick += () => panels.Close(view);
    }
}
