using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Tarvelo.Client.App;
using Tarvelo.LocalServer;
using Account = Tarvelo.LocalServer.Accounts.Account;

namespace Tarvelo.Testing;

/// <summary>
/// The whole app, headless, wired to the local server in memory and on one fake clock, so a run repeats from its seed. Any
/// exception that the engine swallows fails the journey. This file runs the app; its sibling plays the player.
/// </summary>
sealed partial class Journey : IDisposable
{
    public const string MobileNo = "9876543210";

    readonly TempFolder folder = new();
    readonly ConcurrentQueue<Exception> swallowed = new();
    readonly int seed;
    AppRoot root = null!;
    RawPlayer player = null!;

    /// <summary>A first start: no terms accepted, nobody signed in.</summary>
    /// <param name="seed">For the client and the server alike.</param>
    /// <param name="arrange">Runs before the app starts: change the settings, the preferences or the server here.</param>
    public Journey(int seed = 1, Action<Journey>? arrange = null)
    {
        this.seed = seed;
        Server = new BackendRig(seed, Path.Combine(folder.Path, "server"));
        Wire = new Wire(Backend, Time);
        arrange?.Invoke(this);
        Start();
    }

    public BackendRig Server { get; }

    public LocalBackend Backend => Server.Backend;

    public FakeTimeProvider Time => Server.Time;

    public Wire Wire { get; }

    public Settings Settings { get; } = Settings.Load();

    public Preferences Preferences { get; } = new();

    public Mixer Mixer { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    public Stage Stage => Host.Stage;

    public string DataFolder => folder.Path;

    public ConcurrentQueue<string> LogLines { get; } = new();

    /// <summary>
    /// The server's side of the player that the client is signed in as, whose account, balances and tables are those to hold the
    /// screen against: the one that <see cref="SignedIn"/> signed in, until the client signs in with another number.
    /// </summary>
    public RawPlayer Player
    {
        get => player = SignedInAs() ?? player;
        set => player = value;
    }

    public Account Account => Player.Account;

    public TimeSpan FrameTime { get; set; } = TimeSpan.FromMilliseconds(40);

    /// <summary>Raised before the app's own code runs: its start, a click, a key or a frame.</summary>
    public event Action? Entering;

    /// <summary>Raised after every frame.</summary>
    public event Action? Ticked;

    /// <summary>Raised when the app is put together on its stage, before its first frame: the desktop does that while its window opens.</summary>
    public event Action? Composed;

    /// <summary>A returning player, standing in the lobby.</summary>
    /// <param name="seed">For the client and the server alike.</param>
    /// <param name="arrange">Runs after the account is made and before the app starts.</param>
    public static Journey InLobby(int seed = 1, Action<Journey>? arrange = null)
    {
        var journey = SignedIn(seed, arrange);
        journey.WaitFor(PanelNames.LobbyScreen);
        return journey;
    }

    /// <summary>A returning player, at the moment the app starts.</summary>
    public static Journey SignedIn(int seed = 1, Action<Journey>? arrange = null, string? link = null)
    {
        var journey = new Journey(seed);
        journey.Player = journey.Server.SignIn(MobileNo);
        (journey.Account.CanBeReferred, journey.Account.ChosenName) = (false, "Aarav");
        journey.Get<IAuthService>().SaveAccessToken(journey.Player.Token);
        journey.Preferences.SetString("Accept", "1");
        journey.Stop();
        arrange?.Invoke(journey);
        journey.Start(link);
        return journey;
    }

    /// <summary>A shared instance of the app context.</summary>
    public TService Get<TService>() => root.Context!.Get<TService>();

    /// <summary>Kills the app and starts it again on the same preferences, data folder and server.</summary>
    /// <param name="whileAway">What happens on the server while the app is closed.</param>
    public void Restart(string? link = null, float awaySeconds = 0, Action? whileAway = null)
    {
        Stop();
        whileAway?.Invoke();
        for (var left = TimeSpan.FromSeconds(awaySeconds); left > TimeSpan.Zero; left -= FrameTime)
            Time.Advance(FrameTime);
        Start(link);
    }

    /// <summary>Leaves the server's disk no room: a change takes its spare, and it refuses those after it.</summary>
    public void FillTheServersDisk()
    {
        var journal = Path.Combine(folder.Path, "server", Tarvelo.LocalServer.Core.Store.FileName);
        Backend.Store.Quota = new FileInfo(journal).Length + Tarvelo.LocalServer.Core.Store.SpareBytes;
        Player.Balances = Player.Balances;
        if (Backend.Store.HasRoom())
            throw new InvalidOperationException("The server's disk still has room");
    }

    public void RestartServer()
    {
        Wire.Cut();
        Server.Restart();
        Wire.Backend = Backend;
    }

    public void Frame()
    {
        Time.Advance(FrameTime);
        Entering?.Invoke();
        Stage.Tick();
        ThrowIfSwallowed();
        Ticked?.Invoke();
    }

    /// <summary>Lets game time pass.</summary>
    public void Pass(float seconds)
    {
        for (var left = TimeSpan.FromSeconds(seconds); left > TimeSpan.Zero; left -= FrameTime)
            Frame();
    }

    /// <summary>Runs frames until the condition holds, and fails when it has not within <paramref name="seconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = TimeSpan.FromSeconds(seconds); !condition(); left -= FrameTime)
        {
            if (left <= TimeSpan.Zero)
                throw Failure($"Waited {seconds} s in vain for {what}");
            Frame();
        }
    }

    /// <summary>Like <see cref="Until"/>, for what a background thread does (file I/O): frames run, but game time stands still.</summary>
    public void UntilBackground(Func<bool> condition)
    {
        var patience = TimeSpan.FromMinutes(1);
        if (!SpinWait.SpinUntil(() => { Stage.Tick(); return condition(); }, patience))
            throw Failure("A background task never ended");
        ThrowIfSwallowed();
    }

    public void Dispose()
    {
        Stop();
        Server.Dispose();
        folder.Dispose();
        ThrowIfSwallowed();
    }

    void Start(string? link = null)
    {
        Host = new HeadlessHost(Metrics.Canvas, Time, DataFolder);
        Stage.Log.ExceptionSwallowed += swallowed.Enqueue;
        Stage.Log.Written += (_, line) => LogLines.Enqueue(line);
        if (link is not null)
            Stage.NotifyLink(link);
        Entering?.Invoke();
        Stage.Root.Add(root = new AppRoot(new AppHost(Stage, Settings, Preferences, Mixer, Wire.Network, new Random(seed))));
        Composed?.Invoke();
        Frame();
    }

    // The link is cut first: a killed app says no goodbye.
    void Stop()
    {
        Wire.Cut();
        Host.Dispose();
    }

    // Read from the client's memory alone, which asks nothing of its preferences and writes nothing to its log.
    RawPlayer? SignedInAs()
    {
        var token = root?.Context?.Get<IServerModel>().Token;
        if (string.IsNullOrEmpty(token) || token == player?.Token)
            return null;

        return Backend.Sessions.Holder(token) is { } account ? new RawPlayer(Server, account.Id, token) : null;
    }

    void ThrowIfSwallowed()
    {
        if (swallowed.TryDequeue(out var exception))
            throw new InvalidOperationException($"The app swallowed an exception (seed {seed}).", exception);
    }

    /// <summary>Writes the whole log as <c>artifacts/{run}/{seed}.log</c>, for a failure to point at, and says where.</summary>
    public string LeaveLog(string run)
    {
        var log = Repository.ArtifactOf($"{run}/{seed}.log");
        Directory.CreateDirectory(Path.GetDirectoryName(log)!);
        File.WriteAllLines(log, LogLines);
        return log;
    }

    public InvalidOperationException Failure(string what) => new(
        $"{what} (seed {seed}).\nOpen: {string.Join(", ", OpenPanels)}\nShown: {string.Join(" | ", Texts)}\nLast log lines:\n"
        + string.Join("\n", LogLines.TakeLast(12).Select(line => line[..Math.Min(line.Length, 240)])));
}
