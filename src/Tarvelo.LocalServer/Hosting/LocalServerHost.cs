using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Tarvelo.LocalServer.Hosting;

/// <summary>Why the server did not start, in words for the player.</summary>
public sealed class LocalServerException(string message, Exception cause) : Exception(message, cause);

/// <summary>The local server on a loopback port.</summary>
public sealed class LocalServerHost : IAsyncDisposable
{
    readonly WebApplication app;

    LocalServerHost(WebApplication app, LocalBackend backend) => (this.app, Backend) = (app, backend);

    /// <summary>The base of the API, the sign-in and the socket; the configuration is at "/config" below it.</summary>
    public string BaseUrl => Backend.BaseUrl;

    internal LocalBackend Backend { get; }

    /// <summary>Starts listening; port 0 takes any free port.</summary>
    /// <exception cref="LocalServerException">The port is taken, or the data folder cannot be used.</exception>
    public static async Task<LocalServerHost> StartAsync(LocalBackendOptions options, int port = LocalBackendOptions.DefaultPort)
    {
        var backend = OpenBackend(options with { OnError = options.OnError ?? Console.Error.WriteLine });
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = BodyReader.LargestBody;
            kestrel.AddServerHeader = false;
        });
        var app = builder.Build();
        app.UseWebSockets();
        app.Run(new KestrelCarrier(backend, options.Time, app.Lifetime.ApplicationStopping).ServeAsync);
        try
        {
            await app.StartAsync().ConfigureAwait(false);
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            backend.Dispose();
            await app.DisposeAsync().ConfigureAwait(false);
            throw new LocalServerException(error.InnerException is AddressInUseException
                ? $"Port {port} is taken by another program. Close that program, or give the local server another port."
                : $"The local server cannot listen on port {port}: {error.Message}", error);
        }
        backend.BaseUrl = app.Urls.Single();
        return new(app, backend);
    }

    /// <summary>Whether what answers on the port is a Tarvelo local server.</summary>
    public static async Task<bool> IsRunningAsync(int port = LocalBackendOptions.DefaultPort)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(3) };
        try
        {
            var health = await http.GetStringAsync($"http://127.0.0.1:{port}{LocalBackend.HealthPath}").ConfigureAwait(false);
            return health.Contains(LocalBackend.ServiceName, StringComparison.Ordinal);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    public async ValueTask DisposeAsync()
    {
        Backend.Dispose();
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    static LocalBackend OpenBackend(LocalBackendOptions options)
    {
        try
        {
            return new LocalBackend(options);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or JsonException or UnauthorizedAccessException)
        {
            throw new LocalServerException($"The local server cannot use its data folder. {error.Message}", error);
        }
    }

    /// <summary>The default lifetime would take Ctrl+C and SIGTERM away from the program that owns the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
