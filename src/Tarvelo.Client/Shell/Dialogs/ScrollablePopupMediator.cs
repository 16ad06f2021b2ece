/*
 * Closes the popup when its close button is clicked, after a log entry and the click sound.
 */
namespace Tarvelo.Client.Shell;

sealed class ScrollablePopupMediator(ScrollablePopupView view, PanelSignals panels, Sounds sounds) : Mediator
{
    protected override void OnRegister() => view.CloseButtonClick += () =>
    {
        Log.Info("OnCloseButtonClick");
        sounds.Click();
        panels.Close(view);
    };
}
