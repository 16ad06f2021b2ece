namespace Tarvelo.Client.Server;

/// <summary>
/// A command that waits on the socket. A subclass that holds itself and then calls this <see cref="Execute"/> gets a time-out, and is
/// released when the game scene goes.
/// </summary>
abstract class SocketCommand(Stage stage) : Command
{
    /// <summary>In seconds. Read on the frame after <see cref="Execute"/>.</summary>
    protected float Timeout { get; set; } = 10;

    string CommandName => GetType().Name;

    /// <summary>Whether a board is up, that the command may be keeping under the overlay.</summary>
    protected bool IsGameOpen => stage.Scenes.IsLoaded(SceneNames.Game);

    protected override void Execute()
    {
        if (HasEnded)
            return;

        Listen(stage.Scenes.Unloaded, OnSceneUnloaded);
        Own(stage.Jobs.Start(CountDown()));
    }

    /// <summary>Runs once, if the command is still held. It does not end the command.</summary>
    protected virtual void OnTimeout() => Debugger.LogWarning(DebugType.Socket, $"{CommandName} timed out automatically.");

    /// <summary>Runs as the game scene goes, just before the command is released.</summary>
    protected virtual void OnGameUnloaded()
    {
    }

    IEnumerable<Wait> CountDown()
    {
        yield return Wait.NextFrame;
        Debugger.Log($"{CommandName} started and timeout is {Timeout} seconds.");
        yield return Wait.Seconds(Timeout);
        OnTimeout();
    }

    void OnSceneUnloaded(string scene)
    {
        if (scene != SceneNames.Game)
            return;

        OnGameUnloaded();
        Release();
        Debugger.LogError(DebugType.Socket, $"{CommandName} released forcefully as {scene} scene is unloaded.");
    }
}
