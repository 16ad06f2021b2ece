/*
 * Turns what the player does at the table into requests to the server, one command for each. A
 * command sends its request and ends without waiting for an answer, which arrives as an event of
 * its own. Rolling and moving also go through the TurnGate, since they answer the turn's question;
 * skipping, changing table, messages and emojis leave the gate alone.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

// A roll and a move set the waiting state before they leave, which is what makes a second click do nothing.
sealed class RollDiceReqCommand(IGameplayModel game, TurnGate gate, ISocketService socket) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(RollDiceReqCommand));
        gate.Answer(SocketReqEndpoint.RollDiceReq);
        socket.SendForTable(SocketReqEndpoint.RollDiceReq, game);
    }
}

sealed class MovePawnReqCommand(IGameplayModel game, TurnGate gate, ISocketService socket) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(MovePawnReqCommand));
        var move = Arg<MovePawnReqVo>();
        // The sender supplies the move, and the table is filled in here from the game model, over
        // any value it came with.
        move.tableId = game.TableId();
        gate.Answer(SocketReqEndpoint.MovePawnReq);
        socket.Send(SocketReqEndpoint.MovePawnReq, move);
    }
}

sealed class SkipTurnReqCommand(IGameplayModel game, ISocketService socket) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, $"SkipTurnReqCommand by user id => {game.MyPlayerId}");
        // Carries only what SendForTable takes from the game model; the user id above is just
        // logged.
        socket.SendForTable(SocketReqEndpoint.SkipTurn, game);
    }
}

sealed class ChangeTableCommand(IGameplayModel game, ISocketService socket) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "ChageTableCommand");
        // Kept in a variable so that the log below prints the very request that was sent.
        var request = new ChangeTableReqVo { tableId = game.TableId() };
        socket.Send(SocketReqEndpoint.ChangeTable, request);
        Debugger.Log(DebugType.Command, $"New table requested{Json.Write(request)}");
    }
}

sealed class MessageReqCommand(ISocketService socket) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "Send Message Reqest Command");
        socket.Send(SocketReqEndpoint.SendMessageReq, Arg<MessgaeReqVo>());
    }
}

sealed class EmojiReqCommand(ISocketService socket) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "Send Emoji Reqest Command");
        socket.Send(SocketReqEndpoint.SendEmojiReq, Arg<EmojiReqVo>());
    }
}
