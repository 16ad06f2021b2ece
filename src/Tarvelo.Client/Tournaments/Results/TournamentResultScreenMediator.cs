namespace Tarvelo.Client.Tournaments;

sealed class TournamentResultScreenMediator(TournamentResultScreenView view, ITournamentModel tournaments,
    ITournamentResultModel results, TournamentScreens screens, PanelSignals panels, ServerSignals server) : Mediator
{
    readonly TournamentItem tournament = tournaments.selectedTournament ?? new();

    protected override void OnRegister()
    {
        view.BackClick += panels.Back.Dispatch;
        view.TournamentWinningsClick += () => screens.OpenWinners(tournament.name, tournament.winningPrizes);
        view.TournamentLeaderBoardClick += () => screens.OpenLeaderboard(tournament.id, tournament.totalRounds, view.vo!.RemoveLayer);
        Listen(server.SetFinishedTournamentResult, () => view.ShowResult(results.TournamentResultResponseVo));
        view.ShowTournament(tournament);
        server.GetFinishedTournamentResult.Dispatch(tournament.id);
    }
}
