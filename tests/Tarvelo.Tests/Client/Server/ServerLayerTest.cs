/*
 * Sets up the client's server layer afresh for each test and collects what it shows, logs and
 * reports. The constructor attaches the log listeners, shares the services in the context, binds
 * the server layer, and signs a player in. The class is itself the crash service in that context,
 * so reports end up in a list. Derived tests send with Request or Start and then call Run, without
 * which neither time nor the stage moves.
 */
using Tarvelo.Client.App;
using Tarvelo.Client.Server;

namespace Tarvelo.Tests.Client.Server;

/// <summary>The client's server layer without any screen, signed in to the local server.</summary>
public abstract class ServerLayerTest : IDisposable, ICrashService
{
    protected ServerLayerTest(bool realNetwork = false)
    {
        // The property initialisers have run by now, so the rig and its clock exist. Host and wire
        // must share that clock, or Run would move only one of them.
        Host = new HeadlessHost(new Vector2(100, 100), Local.Time);
        Wire = new Wire(Local.Backend, Local.Time);
        // Log lines and breadcrumbs go into one list, so a search through Lines covers both.
        Stage.Log.Written += (_, line) => Lines.Add(line);
        Stage.Log.BreadcrumbLeft += Lines.Add;
        Stage.Log.ExceptionSwallowed += Swallowed.Add;

        Context.Share(Stage);
        Context.Share(Stage.Clock);
        Context.Share(Settings);
        Context.Share(new Random(1));
        Context.Share(new Preferences());
        // The wire is built in either case, but with a real network nothing is sent through it.
        Context.Share(realNetwork ? Network.Real() : Wire.Network);
        Context.Share<ICrashService>(this);
        Context.Share<ICoroutineProvider>(new CoroutineProvider(Stage.Root.Jobs));
        Context.Share<IAppModel, AppModel>();
        Context.Share<IAudioModel, AudioModel>();
        Context.Share<IConfigModel, ConfigModel>();
        Context.Share<IGameplayModel, GameplayModel>();
        Context.Share<IPanelModel, PanelModel>();
        Context.Share<IServerModel, ServerModel>();
        Context.Share<AppSignals>();
        Context.Share<AudioSignals>();
        Context.Share<GameSignals>();
        Context.Share<PanelSignals>();
        Context.Share<ServerSignals>();
        Context.Share<SocketSignals>();
        Context.Share<ViewSignals>();
        FeatureModels.Bind(Context);
        ServerBindings.Bind(Context);

        Get<PanelSignals>().OpenPanel.AddListener(Panels.Add);
        // The player signs in on the rig directly and only the token is handed to the client, so
        // the wire has recorded no request when a test begins.
        Player = Local.SignIn();
        Get<IAuthService>().SaveAccessToken(Player.Token);
    }

    protected HeadlessHost Host { get; }
    protected Stage Stage => Host.Stage;
    protected Context Context { get; } = new();
    protected Settings Settings { get; } = Settings.Load();
    protected List<IPanelVo> Panels { get; } = [];
    protected List<string> Lines { get; } = [];
    protected List<string> Reports { get; } = [];
    protected List<Exception> Swallowed { get; } = [];
    protected ISocketService Socket => Get<ISocketService>();

    private protected BackendRig Local { get; } = new();
    private protected RawPlayer Player { get; }
    private protected Wire Wire { get; }

    public void CaptureException(Exception exception) => Reports.Add(exception.Message);

    public void CaptureMessage(string message) => Reports.Add(message);

    /// <summary>
    /// A missing id leaves nothing after the colon.
    /// </summary>
    public void CaptureRequestError(string message, string? corId) => Reports.Add($"{message} corId:{corId}");

    public void Dispose()
    {
        Context.Dispose();
        Host.Dispose();
        Local.Dispose();
        GC.SuppressFinalize(this);
        // Comes last so that everything is released even if it fails. An exception that the client
        // swallowed quietly fails the test here, including one thrown while disposing.
        Assert.Empty(Swallowed);
    }

    protected TService Get<TService>() => Context.Get<TService>();

    /// <summary>Runs frames of a quarter of a second.</summary>
    protected void Run(double seconds = 0.25)
    {
        // A part of a quarter second counts as a whole frame: 0.3 seconds give two frames, 29.75
        // give 119, and 0 gives none.
        for (var frame = 0; frame < seconds * 4; frame++)
        {
            // Time moves before the tick, so whatever falls due in this frame is already seen by
            // it.
            Local.Time.Advance(TimeSpan.FromSeconds(0.25));
            Stage.Tick();
        }
    }

    protected void ConnectSocket()
    {
        Socket.Init();
        Socket.Connect();
        Run(1);
        Assert.True(Socket.IsConnected);
    }

    /// <summary>
    /// Only sends. The caller gets the request back unanswered and can still set a callback before
    /// the next Run.
    /// </summary>
    protected RequestVo Request(string endpoint, RequestType type = RequestType.GET, string? body = null)
    {
        var request = new RequestVo { Endpoint = endpoint, Type = type, Data = body };
        Get<IBackendService>().Request(request);
        return request;
    }

    /// <summary>Starts a command as the first step of a chain; the result tells how often the chain has gone on.</summary>
    protected Func<int> Start<TCommand>(params object?[] arguments) where TCommand : Command
    {
        var released = 0;
        Context.Create<TCommand>().Run(arguments, () => released++);
        // The function reads the live counter, so it can be called again after each Run. 0 means
        // that the command still holds the chain.
        return () => released;
    }

    protected void LoadGameScene()
    {
        // An empty node is enough as the game scene, which lets code that depends on the loaded
        // scene run without its real content.
        Stage.Scenes.Register(SceneNames.Game, Stage.Root, () => new Node());
        Stage.Scenes.Load(SceneNames.Game);
        Run();
    }
}
