namespace Tarvelo.Client.Tournaments;

sealed class TournamentResultCommand(IBackendService backend, ITournamentResultModel results, ITournamentModel tournaments,
    ServerSignals server) : TournamentRequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(TournamentResultCommand));
        GetFor(Arg<string>(), RestEndpoint.GetTournamentResult, Read<TournamentResultResponseVo>(OnResult, Warn));
    }

    void OnResult(TournamentResultResponseVo result)
    {
        if (tournaments.selectedTournament?.id != Arg<string>())
            return;
        results.TournamentResultResponseVo = result;
        server.SetFinishedTournamentResult.Dispatch();
    }
}
