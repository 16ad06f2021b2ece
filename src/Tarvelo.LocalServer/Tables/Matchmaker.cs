/*
 * Keeps the open searches and turns one into a paid table once it is full. A join request first
 * ends the player's earlier search, is checked against the games on offer and the player's
 * balance, and then enters a matching search or opens a new one. Update follows a change of
 * players: it tells the humans, then opens the table or sets the search's alarm for the next bot
 * or the time-out. Fees are taken only when the table opens, so leaving a search costs nothing.
 */
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Configuration;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Ludo;

namespace Tarvelo.LocalServer.Tables;

/// <summary>Brings players who want the same game to one table, and fills the seats that are left with bots.</summary>
sealed class Matchmaker(LocalBackend server)
{
    static readonly TimeSpan BetweenBots = TimeSpan.FromSeconds(1);

    readonly List<Search> searches = [];

    /// <summary>
    /// The live list, not a copy: OpenTables counts it again after each OpenForBot to stop at its
    /// limit.
    /// </summary>
    public IReadOnlyList<Search> Searches => searches;

    public void Map()
    {
        server.Sockets.On<JoinRequest>("joinTable", Join);
        server.Sockets.On("leaveWaitingTable", Leave);
    }

    /// <summary>
    /// A human is in one search at most, because Join withdraws the player before adding them.
    /// </summary>
    public Search? SearchOf(string userId) => searches.Find(search => search.Players.Exists(player => player.Id == userId));

    /// <summary>Opens a search with a bot waiting at it. Nothing happens when the house does not offer that game.</summary>
    public void OpenForBot(string mode, decimal fee, int size, TimeSpan wait)
    {
        if (TermsOf(mode, fee, size) is not { } terms)
            return;
        var search = new Search(terms, size, server.Clock.Now + wait);
        searches.Add(search);
        AddBot(search);
        // Without a wait for a next bot, the search just stays open for a human until its
        // time-out.
        Update(search);
    }

    public void SendStanding(Account account, Search search, bool forced)
    {
        var (mode, timeout, roomSize) = (search.Terms.Mode, search.Timeout.ToIso(), search.Size);
        var (fee, winningAmount) = (search.Terms.Fee.ToText(), search.Terms.Prize.ToText());
        if (!forced)
        {
            server.Sockets.Send(account.Id, "reconnectedWaiting",
                new { timeout, type = mode, winningAmount, betAmount = fee, roomSize });
        }
        server.Sockets.Send(account.Id, "reconnectGame", new
        {
            isReconnected = true,
            forceReconnect = forced,
            status = "waiting",
            gameType = mode,
            winningAmount,
            joinFee = fee,
            timeout,
            currency = ServerConfig.Currency,
            roomSize,
            usernames = search.Usernames(),
        });
    }

    void Join(Account account, JoinRequest request)
    {
        // A player with a seat at a paid table is shown that table again instead of entering a
        // search.
        if (server.Hall.PaidSeatOf(account.Id) is { } seat)
        {
            seat.Table.SendStanding(seat, forced: false);
            return;
        }

        // This comes before the checks, so even a request that is refused below ends the earlier
        // search.
        Withdraw(account);
        server.Hall.Unfocus(account.Id);
        if (!server.Store.HasRoom())
        {
            server.Sockets.SendError(account.Id, "joinTable", LocalBackend.DiskFull, 507);
        }
        else if (request.Currency != ServerConfig.Currency || TermsOf(request.Type, request.JoinFee, request.RoomSize) is not { } terms)
        {
            server.Tables.NoteRefusal($"joinTable: no such game as {request}");
            server.Sockets.SendError(account.Id, "joinTable", "No such game is on offer");
        }
        else if (CanPayOrIsTold(account, terms))
        {
            // Update closes a search as soon as it is full, so one found here has a free seat.
            var search = searches.Find(open => open.Terms == terms && open.Size == request.RoomSize);
            if (search is null)
                searches.Add(search = new Search(terms, request.RoomSize, default));
            search.Players.Add(account);
            // Each human who joins restarts the time-out for the whole search, which also replaces
            // the default given to a new one.
            search.Timeout = server.Clock.Now + server.Config.MatchingTimeout;
            Tell(search, "tableTimeout", new { timeout = search.Timeout.ToIso() });
            Update(search, server.Tables.BotsJoinAfter);
        }
    }

    void Leave(Account account)
    {
        Withdraw(account);
        // The status is false when the search has already become a paid table, which this request
        // does not leave.
        server.Sockets.Send(account.Id, "leaveWaitingTableRes", new { status = server.Hall.PaidSeatOf(account.Id) is null });
    }

    void Withdraw(Account account)
    {
        if (SearchOf(account.Id) is not { } search)
            return;
        search.Players.Remove(account);
        // Bots do not keep a search open: when the last human goes, it closes with them.
        if (search.Humans.Any())
            Update(search, server.Tables.BotsJoinAfter);
        else
            Close(search);
    }

    /// <summary>Tells who is seated, then starts the table or waits for the next bot or the time-out.</summary>
    void Update(Search search, TimeSpan? nextBot = null)
    {
        // Balances may have changed since the players joined, and PaidTable.Open throws if a fee
        // cannot be charged, so they are checked again before each start.
        search.Players.RemoveAll(player => player is Account account && !CanPayOrIsTold(account, search.Terms));
        Tell(search, "usersJoinedTable", new { usernames = search.Usernames() });
        search.Alarm?.Dispose();
        if (search.Players.Count == search.Size && search.Humans.Any())
        {
            Close(search);

            // The fees could be the last change that fits on the disk: a table that might not be recorded does not start.
            if (server.Store.HasRoom())
                new PaidTable(server, search.Terms, search.Players).Open();
            else
                search.Humans.ToList().ForEach(account => server.Sockets.SendError(account.Id, "joinTable", LocalBackend.DiskFull, 507));
        }
        else if (search.Humans.Any() && nextBot is { } wait && server.Clock.Now + wait < search.Timeout)
        {
            // With a wait of 5 seconds, a lone human in a search for four gets bots after 5, 6 and
            // 7 seconds, and the third starts the table, provided the time-out is later than that.
            search.Alarm = server.Clock.After(wait, () =>
            {
                AddBot(search);
                Update(search, BetweenBots);
            });
        }
        else
        {
            search.Alarm = server.Clock.At(search.Timeout, () => Close(search));
        }
    }

    void AddBot(Search search) =>
        search.Players.Add(Bots.Pick(server.Random, search.Size).First(bot => !search.Players.Contains(bot)));

    void Close(Search search)
    {
        // A pending alarm would otherwise still add a bot to a search that is over.
        search.Alarm?.Dispose();
        searches.Remove(search);
    }

    bool CanPayOrIsTold(Account account, TableTerms terms)
    {
        var canPay = server.Ledger.CanPay(account.Id, terms.Fee);
        if (!canPay)
            server.Sockets.SendError(account.Id, "joinTable", "Wallet balance is not enough");
        return canPay;
    }

    void Tell(Search search, string name, object payload)
    {
        foreach (var account in search.Humans)
            server.Sockets.Send(account.Id, name, payload);
    }

    TableTerms? TermsOf(string? mode, decimal fee, int size)
    {
        var config = server.Config;
        var target = size == 2 ? config.TwoPlayerTarget : config.FourPlayerTarget;
        // Two seats need only the mode switched on, four in classic or quick need their own switch
        // too, and any other pair gives null.
        var rules = (mode, size) switch
        {
            ("classic", 2 or 4) when config.ClassicMode && (size == 2 || config.FourPlayerClassic) => Rules.Classic(target.Classic),
            ("quick", 2 or 4) when config.QuickMode && (size == 2 || config.FourPlayerQuick) => Rules.Quick(target.Quick),
            ("furious4", 4) when config.Furious4Mode => Rules.Timed(config.Furious4Time),
            _ => null,
        };
        return rules is not null && config.EntryFees.Contains(fee) ? new(mode!, rules, fee, config.PrizeFor(fee, size)) : null;
    }
}
