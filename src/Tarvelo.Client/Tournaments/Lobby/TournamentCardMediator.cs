/*
 * Opens a panel for the clicked card, after making the card's tournament the selected one.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentCardMediator(TournamentCardView view, ITournamentModel model, PanelSignals panels, TimeProvider clock) : Mediator
{
    protected override void OnRegister()
    {
        // The clock is read at the click, so a tournament that ended after its card was drawn
        // opens its result.
        view.Clicked += () => Open(new ScreenVo
        {
            Name = view.Item.HasEnded(clock.GetUtcNow()) ? PanelNames.TournamentResultScreen : PanelNames.TournamentDetailsScreen,
            RemoveLayer = false,
        });
        view.ShareClick += () => Open(new PopupVo(PanelNames.TournamentDetailsSharePopup));
    }

    void Open(PanelVo panel)
    {
        // Read from the view at the click, because a recycled card may by now show another
        // tournament.
        model.selectedTournament = view.Item;
        panels.OpenPanel.Dispatch(panel);
    }
}
