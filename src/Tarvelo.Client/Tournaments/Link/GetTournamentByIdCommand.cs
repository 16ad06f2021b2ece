/*
 * Fetches the tournament whose id is the first argument and passes the parsed item on through
 * RefershGetTournamentByIdTournament.
 */
namespace Tarvelo.Client.Tournaments;

sealed class GetTournamentByIdCommand(IBackendService backend, ViewSignals views) : TournamentRequestCommand(backend)
{
    protected override void Execute() => GetFor(Arg<string>(), RestEndpoint.GetTournamentById,
        Read<TournamentItem>(views.RefershGetTournamentByIdTournament.Dispatch));
}
