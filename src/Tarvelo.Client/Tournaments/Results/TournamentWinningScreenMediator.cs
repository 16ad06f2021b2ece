/*
 * Adds to the shared wiring a listener for the final verdict, which fills the view, plays the
 * sound and reports the outcome.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentWinningScreenMediator(TournamentWinningScreenView view, IGameplayModel game, TournamentScreens screens,
    Analytics analytics, Sounds sounds, PanelSignals panels, ViewSignals views, AppSignals app)
    : TournamentEndMediator(view, game, screens, analytics, panels, views)
{
    protected override bool LeaderboardReplacesScreen => false;

    protected override void OnRegister()
    {
        base.OnRegister();
        Listen(app.OnTournamentFinish, verdict =>
        {
            view.ShowPrize(verdict);
            sounds.Play(clips => clips.WinningScreen);
            // Only rank 1 counts as champion: rank 2 sees its prize here and is reported as
            // af_tournament_lose.
            Report(isChampion: verdict.rank == 1);
        });
    }
}
