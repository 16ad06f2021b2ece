/*
 * Fetches the player's rank for the id that came with the signal and announces an empty rank on
 * failure, so the lost screen can still hide its spinner.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentMyRankCommand(IBackendService backend, IGameplayModel game, ViewSignals views)
    : TournamentRequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "TournamntMyRankCommand");
        GetFor(Arg<string>(), RestEndpoint.GetTournamentMyRank, Read<TournamentMyRankVo>(Announce, _ => Announce(new())));
    }

    void Announce(TournamentMyRankVo mine)
    {
        // Drops a late answer if another tournament has become current.
        if (Arg<string>() == (game.CurrentTournamentData?.tournamentId ?? ""))
            views.OnFetchMyRank.Dispatch(mine);
    }
}
