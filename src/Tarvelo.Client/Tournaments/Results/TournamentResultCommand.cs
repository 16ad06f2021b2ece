/*
 * Fetches the result of a finished tournament and reports back by signal, one for success and one
 * for failure. Either is sent only while the requested tournament is still selected.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentResultCommand(IBackendService backend, ITournamentResultModel results, ITournamentModel tournaments,
    ServerSignals server, ViewSignals views) : TournamentRequestCommand(backend)
{
    bool IsStillSelected => tournaments.selectedTournament?.id == Arg<string>();

    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(TournamentResultCommand));
        GetFor(Arg<string>(), RestEndpoint.GetTournamentResult, Read<TournamentResultResponseVo>(OnResult, OnFailure));
    }

    void OnResult(TournamentResultResponseVo result)
    {
        if (!IsStillSelected)
            return;
        // Stored before the signal goes out, because the result screen reads it from the model on
        // arrival.
        results.TournamentResultResponseVo = result;
        server.SetFinishedTournamentResult.Dispatch();
    }

    void OnFailure(ResponseVo reply)
    {
        Warn(reply);
        if (IsStillSelected)
            views.TournamentResultFailed.Dispatch();
    }
}
