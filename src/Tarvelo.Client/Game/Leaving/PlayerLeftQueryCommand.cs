using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>Asks who left the table while we were not looking.</summary>
sealed class PlayerLeftQueryCommand(ISocketService socket, IGameplayModel game, GameSignals signals) : Command
{
    protected override void Execute()
    {
        Retain();
        // A question that was lost with the link must not take the answer to a later one.
        Listen(signals.CheckForPlayerLeftTable, Release);
        Listen(signals.CloseGame, Release);
        Defer(socket.ListenOrNull<PlayerLeftResVo>(SocketResEndpoint.PlayerLeftListRes, OnAnswer));
        socket.SendForTable(SocketReqEndpoint.GetPlayerLeftListReq, game);
    }

    void OnAnswer(PlayerLeftResVo? answer)
    {
        foreach (var playerId in answer?.playerIds ?? [])
            signals.LeaveTable.Dispatch(new LeaveTableResVo { player = playerId });
        Release();
    }
}
