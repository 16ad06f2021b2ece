namespace Tarvelo.Client.Tournaments;

/// <summary>Joins a tournament.</summary>
sealed class TournamentDetailsCommand(IBackendService backend, ServerSignals server) : TournamentRequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "TournamentPlayCommand");
        PostFor(Arg<TournamentItem>().id, RestEndpoint.JoinTournament, reply =>
        {
            server.JoinedTournament.Dispatch(reply.TryGetData<TournamentItem>(out var joined) ? joined : null);
            if (reply.IsSuccess)
                server.GetWallet.Dispatch(false);
        });
    }
}
