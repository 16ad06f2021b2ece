namespace Tarvelo.Client.Integrations;

/// <summary>The last step of the lobby chain: follows the link that the app was opened with, or else opens the lobby.</summary>
sealed class InItDeeplinkCommand(Stage stage, DeepLinkRouter router, IGameplayModel game, IServerModel server, IPanelModel panelModel,
    AppSignals app, PanelSignals panels) : Command
{
    /// <summary>How long the server has to bring back the game that the last run ended in.</summary>
    const float SecondsToRejoin = 10;

    protected override void Execute()
    {
        Log.Info($"InItDeeplinkCommand --->  absoluteURL is {stage.Link}");
        router.Open();
        if (game.IsReconnected || game.IsPlaying)
            WaitForGame();

        if (!string.IsNullOrEmpty(stage.Link))
            router.Follow(stage.Link, "AbsoluteURL");
        else if (!game.IsReconnected && !game.IsPlaying)
            OpenLobby();
    }

    // The stored flag may be stale, and a server that knows of no game need not say so.
    void WaitForGame()
    {
        var token = server.Token;
        stage.Jobs.After(SecondsToRejoin, () =>
        {
            var isRejoining = stage.Scenes.IsLoaded(SceneNames.Game) || game is { IsReconnected: true, CurrentTable: not null };
            if (token != server.Token || !panelModel.IsSigningIn || isRejoining)
                return;

            game.IsPlaying = false;
            game.SetReconnected(false);
            OpenLobby();
        });
    }

    void OpenLobby()
    {
        panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
        app.CloseLoading.Dispatch();
    }
}
