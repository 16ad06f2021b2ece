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
            stage.Jobs.Start(WaitForGame(server.Token));

        if (!string.IsNullOrEmpty(stage.Link))
            router.Follow(stage.Link, "AbsoluteURL");
        else if (!game.IsReconnected && !game.IsPlaying)
            OpenLobby();
    }

    // The stored flag may be stale, and a server that knows of no game need not say so.
    IEnumerable<Wait> WaitForGame(string token)
    {
        // Only an unbroken link counts: a server that could not be heard has not said that there is no game.
        for (var seconds = 0; seconds < SecondsToRejoin; seconds = server.IsSocketConnected ? seconds + 1 : 0)
        {
            yield return Wait.Seconds(1);
            if (token != server.Token || !panelModel.IsSigningIn || stage.Scenes.IsLoaded(SceneNames.Game))
                yield break;
        }

        if (game is { IsReconnected: true, CurrentTable: not null })
            yield break;

        game.IsPlaying = false;
        game.SetReconnected(false);
        OpenLobby();
    }

    void OpenLobby()
    {
        panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
        app.CloseLoading.Dispatch();
    }
}
