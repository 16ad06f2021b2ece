/*
 * Asks for the result when the screen opens and again on each retry. The answer comes back as one
 * of two signals: a failure shows the retry notice, a success shows what the model then holds.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentResultScreenMediator(TournamentResultScreenView view, ITournamentModel tournaments,
    ITournamentResultModel results, TournamentScreens screens, PanelSignals panels, ServerSignals server, ViewSignals views) : Mediator
{
    readonly TournamentItem tournament = tournaments.selectedTournament ?? new();

    protected override void OnRegister()
    {
        view.BackClick += panels.Back.Dispatch;
        view.TournamentWinningsClick += () => screens.OpenWinners(tournament.name, tournament.winningPrizes);
        // RemoveLayer is read at the click, not at registration.
        view.TournamentLeaderBoardClick += () => screens.OpenLeaderboard(tournament.id, tournament.totalRounds, view.vo!.RemoveLayer);
        view.RetryClick += AskResult;
        Listen(views.TournamentResultFailed, view.ShowFailure);
        Listen(server.SetFinishedTournamentResult, () => view.ShowResult(results.TournamentResultResponseVo));
        view.ShowTournament(tournament);
        // Comes after the listeners, since a request without a usable id is answered at once.
        AskResult();
    }

    void AskResult()
    {
        view.ShowLoading();
        server.GetFinishedTournamentResult.Dispatch(tournament.id);
    }
}
