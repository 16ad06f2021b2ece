namespace Tarvelo.Client.Game;

sealed class GameDiscardedCommand(IGameplayModel game, GameSignals signals, PanelSignals panels, ServerSignals server) : Command
{
    protected override void Execute()
    {
        Debugger.LogWarning(DebugType.Command, $"GameDiscardedCommand with tableId {game.TableId()}");
        signals.CloseGame.Dispatch();
        panels.ClearLayer.Dispatch(Layers.Popups);
        server.GetWallet.Dispatch(false);
        panels.Apologise(T("Other user didn't join the game. Please try again"), T("OK"), game.gameMode switch
        {
            GameMode.quick => PanelNames.PlayCounterScreen,
            GameMode.classic => PanelNames.PlayClassicScreen,
            _ => PanelNames.FuriosFourSelectionScreen,
        });
    }
}
