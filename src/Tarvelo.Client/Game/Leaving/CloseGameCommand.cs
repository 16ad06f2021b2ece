namespace Tarvelo.Client.Game;

sealed class CloseGameCommand(Stage stage, Context gameContext, ICoroutineProvider jobs, IBoardModel board, IGameplayModel game,
    ISocketService socket, PanelSignals panels) : Command
{
    protected override void Execute()
    {
        if (gameContext.IsDisposed)
            return;
        Debugger.Log(DebugType.Command, nameof(CloseGameCommand));
        Debugger.Log($"<CloseGameCommand/Execute> Unloading {SceneNames.Game} scene.");
        jobs.StopAllCoroutines();
        stage.Scenes.Unload(SceneNames.Game);
        // The scene goes at the end of the frame, and until then none of its commands may meet the emptied board.
        gameContext.Dispose();
        panels.SetActiveBackgroundLayer.Dispatch(true);
        board.Clear();
        game.Clear(isOpeningGame: false);
        socket.ClearPendingEvents();

        Retain();
        Listen(stage.Scenes.Unloaded, scene =>
        {
            Debugger.Log($"<CloseGameCommand/OnScenUnloaded> Unloaded {scene} scene.");
            Release();
        });
    }
}
