/*
 * Connects the lobby view to the models, signals and services behind it. OnRegister wires events
 * and listeners, starts the button effects and asks for the first featured tournaments, while
 * OnStart fills in the player, wallet, switches and contest button. Featured tournaments load in a
 * loop: RequestFeaturedPage dispatches a query, SetTournament comes back with a query to compare,
 * and reaching the end of the strip asks for the next page. The fields endPoint and isFetchingData
 * link those steps.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Lobby;

sealed class LobbyScreenMediator(
    LobbyScreenView view, PanelSignals panels, ViewSignals views, ServerSignals requests, SocketSignals socketSignals,
    AudioSignals audioSignals, ISocketService socket, IServerModel server, IUserModel user, IWalletModel wallet,
    IConfigModel config, IGameplayModel game, ITournamentModel tournaments, IAudioModel audio, Sounds sounds, Analytics analytics,
    ToastMessage toast, ILinkOpener links) : Mediator
{
    /// <summary>
    /// The latest featured query, kept to recognise its answer.
    /// </summary>
    string endPoint = "";
    bool isFetchingData;
    /// <summary>
    /// Stays true once the socket listener is added, so a later Connected signal doesn't add a
    /// second one.
    /// </summary>
    bool listeningUserCount;

    /// <summary>
    /// Falls back to a new AppDataVo while the config has no data, so readers see its defaults
    /// instead of null.
    /// </summary>
    AppDataVo AppData => config.AppData ?? new();
    ProfileVo Profile => user.User.profile;
    PagedList<TournamentItem> Featured => tournaments.Tournaments;

    protected override void OnRegister()
    {
        if (Profile.testUser)
            view.ShowForTestUser();
        ConnectButtons();
        ConnectDrawer();
        Listen(views.RefereshWallet, ShowWallet);
        Listen(views.OpenLeaderboard, () => panels.OpenScreen(PanelNames.LeaderboardScreen));
        ShowOnlineUsers();
        analytics.Send("af_home_screen");
        Jobs.Start(ButtonEffectView.PlayInTurn(view.ButtonEffects));
        LoadFeatured();
        view.ShowModes(AppData.gameMode);
        panels.OpenPanel.Dispatch(new FooterPanelVo());
    }

    protected override void OnStart()
    {
        view.ShowPlayer(Profile.GetAvatarIndex(), Profile.GetDisplayName());
        ShowWallet();
        view.Drawer.Sound.IsOn = !audio.IsSoundMuted;
        view.Drawer.Music.IsOn = !audio.IsMusicMuted;
        view.Drawer.Vibration.IsOn = audio.Isvibration;
        requests.GetWallet.Dispatch(false);
        view.ShowContest(AppData.contestDetails.isActive);
    }

    void ConnectButtons()
    {
        view.OnClickWalletEvent += () => panels.OpenScreen(PanelNames.WalletScreen);
        view.OnClickProfileEvent += () => panels.OpenScreen(PanelNames.ProfileScreen);
        view.OnClickClassicLudoEvent += () => OpenSetup(
            GameMode.classic, AppData.gameMode.ClassicMode, "af_click_classicludo", T("Classic mode is under maintenance"));
        view.OnClickQuickLudoEvent += () => OpenSetup(
            GameMode.quick, AppData.gameMode.QuickMode, "af_click_quickludo", T("Quick mode is under maintenance"));
        view.OnClickFuriousFourEvent += () => OpenSetup(
            GameMode.furious4, AppData.gameMode.Furious4Mode, "af_click_furious4", T("Furious 4 is under maintenance"));
        view.OnClickTournamentEvent += OpenTournaments;
        view.OnClickHowToPlayEvent += () =>
        {
            panels.OpenScreen(PanelNames.HowToPlayScreen);
            analytics.Send("af_click_howtoplay");
        };
        view.OnOurGameClick += OpenOurGames;
        view.contestButtonclick += () =>
        {
            // The pattern also rejects a null or empty address, so the press then does nothing.
            if (AppData.contestDetails is { isActive: true, contestUrl: { Length: > 0 } url })
                links.Open(url);
        };
    }

    void ConnectDrawer()
    {
        view.OnControlsClick += sounds.Click;
        // The switch says "on" where the model says "muted", hence the inversion. The assignment
        // inside the argument updates the model before the signal carries the same value to its
        // listeners.
        view.Drawer.Sound.Toggled += on => audioSignals.SetSoundMute.Dispatch(audio.IsSoundMuted = !on);
        view.Drawer.Music.Toggled += on => audioSignals.SetMusicMute.Dispatch(audio.IsMusicMuted = !on);
        view.Drawer.Vibration.Toggled += on => audioSignals.SetVibrate.Dispatch(audio.Isvibration = on);
    }

    void ShowWallet() => view.ShowWallet(wallet.Wallet.totalAmount);

    /// <summary>
    /// The mode is set before the setup screen opens. The click is reported only when the screen
    /// was opened, unlike in OpenTournaments, which reports it even under maintenance.
    /// </summary>
    void OpenSetup(GameMode mode, bool isOffered, string clickEvent, Phrase underMaintenance)
    {
        // A game opening over the lobby, as a reconnection opens one, plays in its own mode: a card pressed meanwhile would change it.
        if (game.IsPlaying)
            return;
        if (!isOffered)
        {
            toast.Show(underMaintenance);
            return;
        }
        game.SetGameMode(mode);
        // Needs a TableMode for each mode passed in, which here means classic, quick and furious4.
        panels.OpenScreen(TableMode.Of(mode)!.SetupScreen);
        analytics.Send(clickEvent);
    }

    void OpenTournaments()
    {
        analytics.Send("af_click_tournaments");
        if (AppData.gameMode.TournamentMode)
            panels.OpenScreen(PanelNames.TournamentLobbyScreen);
        else
            toast.Show(T("Tournament is under maintenance"));
    }

    void OpenOurGames()
    {
        sounds.Click();
        analytics.Send("af_click_moregames");
        if (AppData.ourGames.Count == 0)
            toast.Show(T("Coming Soon"));
        else
            panels.OpenPanel.Dispatch(new PopupVo(PanelNames.OurGamesPopup, Layers.Overlays));
    }

    /// <summary>
    /// While the socket is down the view gets null and shows its connecting text, and listening for
    /// the count waits for the Connected signal.
    /// </summary>
    void ShowOnlineUsers()
    {
        view.ShowOnlineUsers(socket.IsConnected ? server.OnlineUserCount : null);
        if (socket.IsConnected)
            ListenToUserCount();
        else
            Listen(socketSignals.Connected, ListenToUserCount);
    }

    void ListenToUserCount()
    {
        if (!listeningUserCount)
            Defer(socket.Listen<OnlineuserCountResVo>(SocketResEndpoint.OnlineUserCountRes, OnUserCount));
        listeningUserCount = true;
    }

    void OnUserCount(OnlineuserCountResVo online) => view.ShowOnlineUsers(online.count);

    void LoadFeatured()
    {
        Listen(requests.SetTournament, query =>
        {
            isFetchingData = false;
            // An answer to a different query leaves the strip as it is.
            if (query == endPoint)
                view.ShowFeatured(Featured.Rows);
        });
        view.Featured.ReachedEnd += () =>
        {
            // Asks for one page at a time and stops when all rows are held: with a total of 6, it
            // asks again at 4 rows but not at 6.
            if (!isFetchingData && Featured.Rows.Count < Featured.TotalCount)
                RequestFeaturedPage();
        };
        view.Featured.ViewCardClick += item =>
        {
            // Set before the screen opens, so the choice is already in the model when the details
            // are built.
            tournaments.selectedTournament = item;
            panels.OpenScreen(PanelNames.TournamentDetailsScreen);
        };
        // Emptying the list makes the first query start at skip=0. The listeners above are in
        // place by then, so an answer that comes at once is not missed.
        Featured.Clear();
        RequestFeaturedPage();
    }

    /// <summary>
    /// The query and the flag are set before the dispatch. Set afterwards, an answer delivered
    /// during the dispatch would not match, and the flag would stay true and block further pages.
    /// </summary>
    void RequestFeaturedPage()
    {
        var userId = Uri.EscapeDataString(Profile.userId);
        // The rows already held give the offset: after a first page of 4, this asks for
        // skip=4&count=4.
        endPoint = $"?joinable=true&featured=true&userId={userId}&skip={Featured.Rows.Count}&count=4&sortBy=startAt";
        isFetchingData = true;
        requests.GetTournament.Dispatch(endPoint);
    }
}
