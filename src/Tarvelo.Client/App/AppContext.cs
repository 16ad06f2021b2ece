/*
 * Wires the app together: the constructor shares the host's services, the signals and the models,
 * then lets the features bind their commands. Launch adds the panel manager and fires the start
 * signal, which sets off the first chain in StartUpChains. The order matters, because binders such
 * as ProfileRequestBindings fetch their signals at once and need them shared by then.
 */
using Tarvelo.Client.Account;
using Tarvelo.Client.Game;
using Tarvelo.Client.Integrations;
using Tarvelo.Client.Lobby;
using Tarvelo.Client.Server;
using Tarvelo.Client.SignIn;
using Tarvelo.Client.Tournaments;
using Tarvelo.Client.Wallet;

namespace Tarvelo.Client.App;

/// <summary>The composition root: the one place that knows every feature.</summary>
sealed class AppContext : Context
{
    /// <summary>
    /// Handed to StartUpChains in the constructor and fired only at the end of Launch.
    /// </summary>
    readonly Signal startSignal = new();

    /// <param name="host">What the program or the test provides.</param>
    /// <param name="jobs">The scheduler behind <see cref="ICoroutineProvider"/>.</param>
    public AppContext(AppHost host, Scheduler jobs)
    {
        ShareHost(host);
        Share<ICoroutineProvider>(new CoroutineProvider(jobs));
        ShareModels();
        FeatureModels.Bind(this);

        ShellBindings.Bind(this);
        IntegrationsBindings.Bind(this);
        ServerBindings.Bind(this);
        SignInBindings.Bind(this);
        ProfileRequestBindings.Bind(this);
        AccountBindings.Bind(this);
        StartUpChains.Bind(this, startSignal);
        LobbyBindings.Bind(this);
        GameBindings.Bind(this);
        RefreshWalletAfterGames();
        On(Get<ServerSignals>().FindTable).Run<DrawBoardAheadCommand>();
        On(Get<ServerSignals>().AuthVerify).Run<DrawLobbyAheadCommand>();
        DepositBindings.Bind(this);
        PayoutBindings.Bind(this);
        TournamentLobbyBindings.Bind(this);
        TournamentRoundBindings.Bind(this);
    }

    /// <summary>
    /// The panels and the game scene are in place before the start signal, so the start-up commands
    /// can count on them.
    /// </summary>
    public void Launch(PanelManager panels)
    {
        Share(panels);
        Get<Stage>().Scenes.Register(SceneNames.Game, panels.SceneLayer, () => new GameRoot(this));
        // The result is dropped; the call is here to resolve the service before the first chain
        // runs.
        Get<ILocalizationService>();
        startSignal.Dispatch();
    }

    void RefreshWalletAfterGames()
    {
        On(Get<GameSignals>().GameCompleted).Run<GetWalletRequestCommand>();
        On(Get<AppSignals>().RoundCompleted).Run<GetWalletRequestCommand>();
    }

    /// <summary>
    /// Platform, clock and HTTP are shared on their own too, so a class can ask for just that part.
    /// The mixer is not shared; AppRoot hands it to the AudioManager.
    /// </summary>
    void ShareHost(AppHost host)
    {
        Share(host.Stage);
        Share(host.Stage.Platform);
        Share(host.Stage.Clock);
        Share(host.Settings);
        Share(host.Preferences);
        Share(host.Network);
        Share(host.Network.Http);
        Share(host.Random);
    }

    void ShareModels()
    {
        Share<AppSignals>();
        Share<AudioSignals>();
        Share<GameSignals>();
        Share<PanelSignals>();
        Share<ServerSignals>();
        Share<SocketSignals>();
        Share<ViewSignals>();

        Share<IAppModel, AppModel>();
        Share<IAudioModel, AudioModel>();
        Share<IConfigModel, ConfigModel>();
        Share<IGameplayModel, GameplayModel>();
        Share<IPanelModel, PanelModel>();
        Share<IServerModel, ServerModel>();
    }
}
