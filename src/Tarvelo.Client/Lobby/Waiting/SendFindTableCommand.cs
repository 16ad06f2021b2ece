/*
 * Clears the game model without opening a game, sends the find-table request it was given, then
 * blanks any current table's id.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Lobby;

sealed class SendFindTableCommand(ISocketService socket, IGameplayModel game) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(SendFindTableCommand));
        game.Clear(isOpeningGame: false);
        socket.Send(SocketReqEndpoint.FindTableReq, Arg<FindTableReqVo>());
        game.CurrentTable?.tableId = "";
    }
}
