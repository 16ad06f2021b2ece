namespace Tarvelo.Client.Shell;

sealed class ConfirmationPopupMediator(ConfirmationPopupView view, PanelSignals panels) : Mediator
{
    protected override void OnRegister()
    {
        view.YesButtonClick += () => panels.RemovePanel.Dispatch(view);
        view.NoButtonClick += () => panels.RemovePanel.Dispatch(view);
    }
}
