namespace Tarvelo.Model.Server;

/// <summary>The live state that the REST and socket layers share.</summary>
public interface IServerModel
{
    ServerSettings Settings { get; }

    /// <summary>The server's time as last reported.</summary>
    DateTime ServerTime { get; set; }

    /// <summary>How far the server's clock is ahead of the device's.</summary>
    TimeSpan ServerTimezone { get; set; }

    /// <summary>The access token; empty while signed out. Never log it.</summary>
    string Token { get; set; }

    /// <summary>Refilled by every successful reply, lowered by every unsuccessful one, and it goes below zero.</summary>
    int RetryConnection { get; set; }

    bool IsSocketConnected { get; set; }

    int OnlineUserCount { get; set; }

    /// <summary>Now, in UTC, on the server's clock.</summary>
    DateTime GetCurrentServerTime();

    /// <summary>The time left until a server deadline: negative once it has passed, zero when the text is empty or no time.</summary>
    TimeSpan TimeUntil(string? isoTime);
}

public sealed class ServerModel(Settings settings, TimeProvider clock) : IServerModel
{
    public const int FullRetryBudget = 3;

    public ServerSettings Settings { get; } = settings.ServerSettings;
    public DateTime ServerTime { get; set; }
    public TimeSpan ServerTimezone { get; set; }
    public string Token { get; set; } = "";
    public int RetryConnection { get; set; } = FullRetryBudget;
    public bool IsSocketConnected { get; set; }
    public int OnlineUserCount { get; set; }

    public DateTime GetCurrentServerTime() => clock.GetUtcNow().UtcDateTime + ServerTimezone;

    public TimeSpan TimeUntil(string? isoTime) => TimeUtils.GetTimeDif(ServerTimezone, isoTime, clock);
}
