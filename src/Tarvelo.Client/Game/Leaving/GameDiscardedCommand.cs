using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>
/// The table was called off and its fee given back. The server tells it at each connection until it hears that the message
/// was shown, since the word may have gone into a link that was already dead.
/// </summary>
sealed class GameDiscardedCommand(IGameplayModel game, GameSignals signals, PanelSignals panels, ServerSignals server,
    ISocketService socket) : Command
{
    protected override void Execute()
    {
        Debugger.LogWarning(DebugType.Command, $"GameDiscardedCommand with tableId {game.TableId()}");
        socket.Send(SocketReqEndpoint.ResultShown, new ResultShownReqVo { tableId = game.TableId() });
        game.NoteShown(ShownOutcome.TableRefund(game.TableId()));
        game.LastTableId = "";
        signals.CloseGame.Dispatch();
        panels.ClearLayer.Dispatch(Layers.Popups);
        server.GetWallet.Dispatch(false);
        // A round's table is drawn by the tournament, not filled by a search, so no other player is to blame and no set-up is due.
        if (game.gameMode == GameMode.tournament)
        {
            panels.ApologiseForLostMatch();
            return;
        }

        panels.Apologise(T("Other user didn't join the game. Please try again"), T("OK"), game.gameMode switch
        {
            GameMode.quick => PanelNames.PlayCounterScreen,
            GameMode.classic => PanelNames.PlayClassicScreen,
            _ => PanelNames.FuriosFourSelectionScreen,
        });
    }
}
