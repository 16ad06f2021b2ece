namespace Tarvelo.Client.Game;

/// <summary>The load of the game scene that is under way, so that a second request joins it.</summary>
sealed class GameOpening : IPlayerData
{
    /// <summary>Null once the scene has loaded, or the load was cancelled.</summary>
    public SceneLoad? Load { get => field is { IsCancelled: false } ? field : null; set; }

    /// <summary>The scene has loaded, and the game is not yet set out on it: a board rebuilt now would be set out over.</summary>
    public bool IsSettingOut { get; set; }

    /// <summary>A game still on its way when the player logs out would be set out over the sign-in, and the next player's.</summary>
    public void Clear() => Load?.Cancel();
}

/// <summary>Loads the game scene, at once or held back until the next request, and starts the game in it.</summary>
sealed class OpenGameCommand(Stage stage, GameOpening opening, IGameplayModel game, ITournamentModel tournaments, ICrashService crashes,
    ICoroutineProvider jobs, AppSignals app, GameSignals signals) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(OpenGameCommand));
        if (opening.Load is { } pending)
        {
            pending.Activate();
            Fail();
            return;
        }

        if (stage.Scenes.IsLoaded(SceneNames.Game))
        {
            crashes.CaptureMessage("User tried to open game scene while game is already open. This shouldn't happen");
            Fail();
            return;
        }

        Retain();
        var preload = Data is [true, ..];
        var load = opening.Load = stage.Scenes.Load(SceneNames.Game, holdBack: preload);
        Listen(stage.Scenes.Loaded, scene => OnSceneLoaded(scene, load));
        if (preload)
            tournaments.gameSceneLoadOperation = load;
        else
            app.ShowLoading.Dispatch();
    }

    void OnSceneLoaded(string scene, SceneLoad load)
    {
        if (scene != SceneNames.Game)
            return;
        if (load.IsCancelled)
        {
            Fail();
            return;
        }

        opening.Load = tournaments.gameSceneLoadOperation = null;
        game.Clear(isOpeningGame: true);

        // The scene was made in this frame, its pictures are drawn in the next, and the game is set out on it in the one after, so
        // that none of these frames is long. Till then the loading stays up, since a click on the screen below would start
        // something else.
        opening.IsSettingOut = true;
        jobs.Schedule(0, () => jobs.Schedule(0, () =>
        {
            SetOut();
            signals.StartGame.Dispatch();
            Release();
        }));

        // Closing the game stops every job, this one too.
        Listen(stage.Scenes.Unloaded, unloaded =>
        {
            if (unloaded != SceneNames.Game || !opening.IsSettingOut)
                return;
            SetOut();
            Release();
        });
    }

    void SetOut()
    {
        opening.IsSettingOut = false;
        app.CloseLoading.Dispatch();
    }
}
