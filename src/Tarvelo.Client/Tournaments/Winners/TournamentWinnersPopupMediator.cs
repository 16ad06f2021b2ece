/*
 * Removes the winners popup when its close button is clicked.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentWinnersPopupMediator(TournamentWinnersPopupView view, PanelSignals panels) : Mediator
{
    protected override void OnRegister() => view.CloseClick += () => panels.RemovePanel.Dispatch(view);
}
