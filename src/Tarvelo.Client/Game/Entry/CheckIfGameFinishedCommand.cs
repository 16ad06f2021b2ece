using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>Replays a result that came before the scene listened, and then ends the start chain.</summary>
sealed class CheckIfGameFinishedCommand(ISocketService socket) : Command
{
    protected override void Execute()
    {
        Debugger.Log("<CheckIfGameFinishedCommand/Execute>");
        // The result of an earlier table reaches no listener, and must not keep this game from starting.
        foreach (var result in (string[])[SocketResEndpoint.GameCompleted, SocketResEndpoint.RoundFinished])
        {
            if (HasEnded)
                return;
            Defer(socket.Listen(result, Fail));
            socket.CheckAndDispatchPendingEvent(result);
        }
    }
}
