namespace Tarvelo.Client.Game;

sealed class GameDiscardedCommand(IGameplayModel game, GameSignals signals, PanelSignals panels, ServerSignals server) : Command
{
    protected override void Execute()
    {
        Debugger.LogWarning(DebugType.Command, $"GameDiscardedCommand with tableId {game.TableId()}");
        signals.CloseGame.Dispatch();
        panels.ClearLayer.Dispatch(Layers.Popups);
        server.GetWallet.Dispatch(false);
        // A round's table is drawn by the tournament, not filled by a search, so no other player is to blame and no set-up is due.
        if (game.gameMode == GameMode.tournament)
        {
            panels.Apologise(T("Unable to restore your match. Please check the game history after some time."), T("Home"),
                PanelNames.LobbyScreen);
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
