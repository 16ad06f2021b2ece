/*
 * Plays the click sound and removes the game record popup when it is closed.
 */
namespace Tarvelo.Client.Wallet;

sealed class GameHistoryRecordPopupMediator(GameHistoryRecordPopupView view, PanelSignals panels, Sounds sounds) : Mediator
{
    protected override void OnRegister() => view.CloseClick += () =>
    {
        sounds.Click();
        panels.RemoveIfOpen(view);
    };
}
