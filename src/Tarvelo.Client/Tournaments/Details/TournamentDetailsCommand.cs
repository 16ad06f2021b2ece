namespace Tarvelo.Client.Tournaments;

/// <summary>Joins a tournament.</summary>
sealed class TournamentDetailsCommand(IBackendService backend, ServerSignals server, ToastMessage toast)
    : TournamentRequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "TournamentPlayCommand");
        PostFor(Arg<TournamentItem>().id, RestEndpoint.JoinTournament, OnReply);
    }

    void OnReply(ResponseVo reply)
    {
        if (!reply.IsSuccess)
        {
            toast.ShowRefusal(reply);
            server.JoinedTournament.Dispatch(null);
            return;
        }

        // The fee has been taken, whether or not the answer reads.
        var asked = Arg<TournamentItem>();
        server.JoinedTournament.Dispatch(reply.TryGetData<TournamentItem>(out var joined) && joined.id == asked.id ? joined : asked);
        server.GetWallet.Dispatch(false);
    }
}
