using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>Replays a result that came before the scene listened, and then ends the start chain.</summary>
sealed class CheckIfGameFinishedCommand(ISocketService socket, IGameplayModel game) : Command
{
    protected override void Execute()
    {
        Debugger.Log("<CheckIfGameFinishedCommand/Execute>");

        // Only a result that the game shows ends it before it starts: one that reads, and is of this table. The result of an earlier
        // table, or one too damaged to say whose it is, is dropped by the game and must not keep this one from starting.
        CheckFor<GameCompletedResVo>(SocketResEndpoint.GameCompleted, result => result.tableId);
        CheckFor<RoundFinishedVo>(SocketResEndpoint.RoundFinished, round => round.tableId);
    }

    void CheckFor<T>(string result, Func<T, string> tableOf)
    {
        if (HasEnded)
            return;
        Defer(socket.Listen<T>(result, payload =>
        {
            if (tableOf(payload) == game.TableId())
                Fail();
        }));
        socket.CheckAndDispatchPendingEvent(result);
    }
}
