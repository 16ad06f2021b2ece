namespace Tarvelo.Client.Tournaments;

/// <summary>Joins a tournament.</summary>
sealed class TournamentDetailsCommand(IBackendService backend, ServerSignals server, ToastMessage toast, IGameplayModel game)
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

        // The fee has been taken, whether or not the answer reads. Paid for, the tournament is the app's to follow to its end for
        // the player, wherever the app is closed or killed on the way, beside any other that was paid for.
        var asked = Arg<TournamentItem>();
        var entered = reply.TryGetData<TournamentItem>(out var joined) && joined.id == asked.id ? joined : asked;
        game.Follow(entered.id, entered.startAt);
        server.JoinedTournament.Dispatch(entered);
        server.GetWallet.Dispatch(false);
    }
}
