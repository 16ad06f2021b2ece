using Tarvelo.LocalServer.Accounts;

namespace Tarvelo.LocalServer.Records;

/// <summary>What the lobby is told unasked: how many are online, and who has won lately.</summary>
sealed class LobbyNews(LocalBackend server)
{
    /// <summary>The lobby opens just after the connection, and drops news that comes before it listens.</summary>
    public static readonly TimeSpan FirstAfter = TimeSpan.FromSeconds(2);

    /// <summary>Just longer than one run of the ticker, which a new list would cut short.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(30);

    const int WinnerCount = 6;

    readonly Dictionary<string, IDisposable> timers = [];

    public void Map()
    {
        server.Sockets.Connected += account =>
        {
            Schedule(account.Id, FirstAfter);
            SendCount();
        };
        server.Sockets.Disconnected += account =>
        {
            Cancel(account.Id);
            SendCount();
        };
    }

    void SendCount() =>
        server.Sockets.Broadcast("onlineUserCountRes", new { count = server.Sockets.OnlineUserIds.Count + Bots.All.Count });

    void Cancel(string userId)
    {
        if (timers.Remove(userId, out var timer))
            timer.Dispose();
    }

    void Schedule(string userId, TimeSpan delay)
    {
        Cancel(userId);
        timers[userId] = server.Clock.After(delay, () =>
        {
            Schedule(userId, Interval);
            server.Sockets.Send(userId, "recentWinners", new { winners = Winners() });
        });
    }

    IEnumerable<object> Winners()
    {
        var real =
            from game in server.Games.All.TakeLast(WinnerCount / 2).Reverse()
            from outcome in game.Players
            let player = server.Accounts.FindPlayer(outcome.UserId)
            where outcome.Won && player is not null
            select new Win(player, outcome.Prize, game.Mode);
        return real.Concat(BotActivity.RecentWins(server.Clock.Now, WinnerCount)).Take(WinnerCount).Select(win => new
        {
            name = win.Player.Name,
            username = (win.Player as Account)?.Username ?? win.Player.Name,
            amount = (int)win.Prize,
            gameType = win.Mode,
        });
    }
}
