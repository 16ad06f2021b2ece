/*
 * Asks the backend for the next round and reports the outcome through one signal. On success the
 * round is stored in the gameplay model before the signal goes out, since the screen's mediator
 * reads it from there.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>Fetches the round that follows the given one.</summary>
sealed class TournamentGetRoundDeatilsCommand(IBackendService backend, IGameplayModel game, ServerSignals server)
    : TournamentRequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "TournamentGetRoundDeatils");
        GetFor(Arg<string>(), Arg<int>(1) + 1, RestEndpoint.GetTournamentRound, Read<NextRoundVo>(OnRound, OnFailure));
    }

    void OnRound(NextRoundVo round)
    {
        // An answer for a tournament that is no longer the current one is dropped without a
        // signal.
        if (game.CurrentTournamentData?.tournamentId != Arg<string>())
            return;
        game.TournamentNextRoundVo = round;
        server.TournamentNextRoundDatafetched.Dispatch(StatusCode.Success);
    }

    void OnFailure(ResponseVo reply)
    {
        Warn(reply);
        server.TournamentNextRoundDatafetched.Dispatch(reply.statusCode);
    }
}
