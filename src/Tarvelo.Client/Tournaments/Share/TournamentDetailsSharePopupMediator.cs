/*
 * Fills the poster, waits for the popup's animation and a short delay, then opens the share sheet
 * with a capture of the poster.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentDetailsSharePopupMediator(
    TournamentDetailsSharePopupView view, ITournamentModel model, PanelSignals panels, Stage stage) : Mediator
{
    readonly TournamentItem tournament = model.selectedTournament ?? new();

    protected override void OnRegister()
    {
        view.ShowTournament(tournament, stage.Clock);
        view.OnAnimationCompleted += () => Jobs.After(1, OpenSheet);
    }

    /// <summary>
    /// The capture is taken only now, when the poster is filled and the animation is over. The
    /// popup stays until the sheet is closing, if it is a panel, or destroyed, if it is another
    /// node.
    /// </summary>
    void OpenSheet() => panels.OpenPanel.Dispatch(new ShareSheetVo
    {
        Subject = T("Ludo Tournament"),
        Text = T("Hey there, join the ludo tournament at {0}", tournament.dynamicLink),
        Picture = stage.Capture(node: view.Poster),
        FileName = "Screenshot.png",
        OnCreated = sheet => Jobs.When(() => sheet is PanelView { IsClosing: true } or Node { IsDestroyed: true },
            () => panels.RemovePanel.Dispatch(view)),
    });
}
