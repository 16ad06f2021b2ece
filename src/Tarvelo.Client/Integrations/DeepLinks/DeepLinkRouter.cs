namespace Tarvelo.Client.Integrations;

/// <summary>Leads links to their screens. It lasts the whole run, but follows them only while a player is past the sign-in.</summary>
sealed class DeepLinkRouter(Stage stage, IGameplayModel game, ITournamentModel tournaments, IPanelModel panelModel,
    Preferences preferences, ICrashService crash, AppSignals app, PanelSignals panels) : IPlayerData
{
    bool isOpen;

    public void Open()
    {
        if (isOpen)
            return;

        isOpen = true;
        stage.LinkReceived += OnUrlClicked;
        app.InitiateDeepLinking.AddListener(OnURLCalledFromApp);
    }

    /// <summary>A link that arrives from now on stays with the stage, for the next sign-in.</summary>
    public void Clear()
    {
        isOpen = false;
        stage.LinkReceived -= OnUrlClicked;
        app.InitiateDeepLinking.RemoveListener(OnURLCalledFromApp);
    }

    /// <param name="url">Followed after a second, unless the player is at a table or looking for one by then.</param>
    /// <param name="sender">Where it came from, for the log and for crash reports.</param>
    public void Follow(string url, string sender) => stage.Jobs.After(1, () =>
    {
        var link = DeepLink.Parse(url);
        Log.Error($"Dynamic Link  {link.Key} paramName {link.Parameter} sender=> {sender}  "
            + $"isPlaying => {game.IsPlaying}//  {url}  //");
        if (!isOpen || game.IsPlaying || panelModel.CurrentScreen == PanelNames.JoinWaitingScreen)
            return;

        if (RouteOf(link) is { } route)
        {
            route();
        }
        else
        {
            panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
            crash.CaptureException(new Exception($"Received incorrect deeplink Url: {url}, Sender: {sender}"));
        }

        app.CloseLoading.Dispatch();
    });

    void OnUrlClicked(string url)
    {
        var scheme = DeepLink.SchemeOf(url);
        Log.Info($"URL Scheme:=>{scheme}");
        if (scheme == DeepLink.AppScheme)
            Follow(url, "OnUrlClicked");
    }

    void OnURLCalledFromApp(string url) => Follow(url, "InAPP");

    Action? RouteOf(DeepLink link) => link.Key switch
    {
        "HomeScreen" => () => panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true),
        "PlayClassicScreen" => () => OpenSetUp(GameMode.classic, PanelNames.PlayClassicScreen),
        "PlayQuickScreen" => () => OpenSetUp(GameMode.quick, PanelNames.PlayCounterScreen),
        "FuriousFourSelectionScreen" => () => OpenSetUp(GameMode.furious4, PanelNames.FuriosFourSelectionScreen),
        "Tournament" => () => panels.OpenScreen(PanelNames.TournamentLobbyScreen),
        "PlayTournament" => () => OpenTournament(link.Parameter),
        "HowtoPlay" => () => panels.OpenScreen(PanelNames.HowToPlayScreen),
        "WalletScreen" => () => panels.OpenScreen(PanelNames.WalletScreen),
        "AddMoney" => OfferToAddMoney,
        "KYCScreen" => () => panels.OpenScreen(PanelNames.KYCScreen),
        "Refer&EarnScreen" => () => panels.OpenScreen(PanelNames.ReferAndEarnScreen),
        _ => null,
    };

    void OpenSetUp(GameMode mode, string screen)
    {
        game.SetGameMode(mode);
        panels.OpenScreen(screen);
    }

    void OpenTournament(string id)
    {
        panels.OpenScreen(PanelNames.TournamentLobbyScreen);
        tournaments.deeplinkingTournamentId = id;
        app.DeeplinkingGetTournament.Dispatch();
    }

    void OfferToAddMoney()
    {
        preferences.SetString("CanShowWallet", "true");
        panels.OpenScreen(PanelNames.WalletScreen, showFooter: true);
    }
}
