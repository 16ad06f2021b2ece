namespace Tarvelo.LocalServer;

public sealed record LocalBackendOptions
{
    public const int DefaultPort = 47820;

    /// <summary>Where accounts, the ledger and the signing key are kept; null keeps them in memory.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The server's own: it is used under the server's lock, on any thread.</summary>
    public Random Random { get; init; } = new();

    /// <summary>Where the server is reached, for the links that it hands out.</summary>
    public string BaseUrl { get; init; } = $"http://127.0.0.1:{DefaultPort}";

    /// <summary>Told of input that was dropped.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Told of a bug in a route, a handler or a timer. Without it the exception reaches the caller.</summary>
    public Action<Exception>? OnError { get; init; }
}
