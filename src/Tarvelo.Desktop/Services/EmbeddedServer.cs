using Tarvelo.LocalServer;
using Tarvelo.LocalServer.Hosting;
using Tarvelo.Model.Server;
using Tarvelo.Model.Shell;

namespace Tarvelo.Desktop.Services;

/// <summary>Runs the local server inside the game, when the settings point at one on this machine and none answers there.</summary>
sealed class EmbeddedServer(Settings settings, string folder, LogFile log) : IDisposable
{
    readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    Task<IAsyncDisposable?>? starting;

    /// <summary>Ends when requests may go out. After a failure it never does: the port may be a stranger's.</summary>
    public Task Ready => ready.Task;

    /// <summary>Why the server did not start, in words for the player.</summary>
    public string? Failure { get; private set; }

    /// <param name="failed">Called on a pool thread, once <see cref="Failure"/> is set.</param>
    public void Start(Action failed) => starting = Task.Run(async () =>
    {
        try
        {
            var host = OwnPort() is { } port ? await StartUnlessRunningAsync(port) : null;
            ready.SetResult();
            return host;
        }
        catch (Exception exception)
        {
            log.Write(exception);
            Failure = exception.Message;
            failed();
            return null;
        }
    });

    public void Dispose() => starting?.Result?.DisposeAsync().AsTask().Wait();

    int? OwnPort() =>
        settings.BuildConfig.serverOption == ServerOption.LOCAL
        && new Uri(settings.ServerSettings.localApiURL) is { IsLoopback: true, Scheme: "http" } address ? address.Port : null;

    async Task<IAsyncDisposable?> StartUnlessRunningAsync(int port)
    {
        if (await LocalServerHost.IsRunningAsync(port))
            return null;

        try
        {
            return await LocalServerHost.StartAsync(Options(), port);
        }
        catch (LocalServerException)
        {
            // Another window may have started its own in the meantime.
            if (await LocalServerHost.IsRunningAsync(port))
                return null;
            throw;
        }
    }

    LocalBackendOptions Options() => new()
    {
        DataFolder = folder,
        Random = settings.LocalServer.seed is { } seed ? new Random(seed) : new Random(),
        Log = line => log.Write(LogLevel.Info, $"<LocalServer> {line}"),
        OnError = log.Write,
    };
}
