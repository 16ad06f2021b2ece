using Tarvelo.LocalServer.Accounts;

namespace Tarvelo.LocalServer.Tables;

/// <summary>The list of tables with a free seat. While somebody watches it, a few bots wait at tables of their own.</summary>
sealed class OpenTables(LocalBackend server)
{
    const int BotTables = 5;

    // Rows show their time left as sent, so the list is repeated to keep it running.
    static readonly TimeSpan Refresh = TimeSpan.FromSeconds(1);
    static readonly string[] Modes = ["classic", "quick", "furious4"];

    readonly List<string> watchers = [];
    IDisposable? alarm;

    public void Map()
    {
        server.Sockets.On("subscribeMatchingTableList", Subscribe);
        server.Sockets.On("unsubscribeMatchingTableList", Unsubscribe);
        server.Sockets.Connected += Unsubscribe;
        server.Sockets.Disconnected += Unsubscribe;
    }

    // A row does not say how many seats its table has: the client takes four for furious four, and otherwise two.
    static int SizeOf(string mode) => mode == "furious4" ? 4 : 2;

    void Subscribe(Account account)
    {
        Unsubscribe(account);
        watchers.Add(account.Id);
        Publish();
    }

    void Unsubscribe(Account account) => watchers.Remove(account.Id);

    void Publish()
    {
        alarm?.Dispose();
        if (watchers.Count == 0)
            return;
        SeatBots();
        var rows = server.Matchmaker.Searches.Where(search => search.Size == SizeOf(search.Terms.Mode))
            .Select(search => search.Row());
        foreach (var userId in watchers)
            server.Sockets.Send(userId, "matchingTables", rows);
        alarm = server.Clock.After(Refresh, Publish);
    }

    void SeatBots()
    {
        var searches = server.Matchmaker.Searches;
        var free = (from mode in Modes
                    from fee in server.Config.EntryFees
                    where !searches.Any(search => search.Terms.Mode == mode && search.Terms.Fee == fee)
                    select (mode, fee)).ToArray();
        server.Random.Shuffle(free);
        foreach (var (mode, fee) in free.TakeWhile(_ => searches.Count < BotTables))
            server.Matchmaker.OpenForBot(mode, fee, SizeOf(mode), TimeSpan.FromSeconds(server.Random.Next(25, 60)));
    }
}
