using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Money;
using Tarvelo.LocalServer.Sockets;
using Tarvelo.LocalServer.Tables;

namespace Tarvelo.LocalServer.Tournaments;

/// <summary>The programme's tournaments while they are listed, and for good those in which a person has a result.</summary>
sealed class TournamentDesk
{
    static readonly TimeSpan CountInterval = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Attention = TimeSpan.FromMinutes(3);

    const string RestartReason = "A restart of the server took you out of the tournament. Your entry fee has been refunded.";

    readonly LocalBackend server;
    readonly StoredSet<TournamentRecord> records;
    readonly StoredSet<RoundAnswer> answers;
    readonly StoredSet<RefundNotice> notices;
    readonly Dictionary<string, List<RefundNotice>> unheard = [];
    readonly OrderedDictionary<string, Tournament> tournaments = [];

    // The tournaments whose end each player's present link has carried: what a link has carried once, it need not carry again.
    readonly Dictionary<string, (SocketConnection Link, HashSet<string> Tournaments)> told = [];

    // Their own, so that looking at the list does not change the dice of a seeded game.
    readonly Random random;
    IDisposable? counting;
    DateTimeOffset lookedAt;

    public TournamentDesk(LocalBackend server)
    {
        this.server = server;
        random = new Random(server.Random.Next());
        records = server.Store.Set<TournamentRecord>("tournaments");
        answers = server.Store.Set<RoundAnswer>("roundAnswers");
        notices = server.Store.Set<RefundNotice>("refundNotices");
        foreach (var notice in notices.All.Where(notice => !notice.IsHeard))
            UnheardOf(notice.UserId).Add(notice);
        foreach (var record in records.All)
        {
            // Whoever was still in when the server stopped has been refunded; the bots play on.
            record.Entries.RemoveAll(entry => entry.Rank == 0);
            Add(record);
        }
    }

    /// <summary>With false, there are no tournaments but those that are scheduled by hand.</summary>
    public bool RunsProgramme { get; set; } = true;

    public void Map()
    {
        server.Sockets.On<RejoinRequest>("forceReconnectTournament", (account, request) => Rejoin(account, request.TournamentId));
        server.Sockets.Connected += RepeatAnnouncement;
        server.Sockets.Connected += TellRefunds;
        server.Sockets.Disconnected += account => told.Remove(account.Id);
    }

    /// <summary>
    /// The start gave these fees back. A player whose client has shown a round of the tournament asks for it, and learns there;
    /// any other is told at their connections.
    /// </summary>
    public void Refunded(IEnumerable<Fee> fees)
    {
        foreach (var fee in fees.Where(fee => fee.IsTournament && !HasAnswered(fee.UserId, fee.Reference)))
            Owe([fee], All().FirstOrDefault(each => each.Id == fee.Reference)?.Shape.Name ?? "", RestartReason);
    }

    /// <summary>
    /// These tournament fees came back. The event that says so may go into a link that is already dead, so it is told again at
    /// each new connection until the player's client says that it showed it.
    /// </summary>
    public void Owe(IEnumerable<Fee> fees, string name, string reason)
    {
        foreach (var fee in fees)
        {
            var notice = notices.Save(new RefundNotice(fee.Reference, fee.UserId, name, reason));
            var owed = UnheardOf(fee.UserId);
            owed.RemoveAll(each => each.Id == notice.Id);
            owed.Add(notice);
        }
    }

    /// <summary>Says that the tournament is over for the player, noting the link that carried it.</summary>
    public void Tell(RefundNotice notice)
    {
        if (server.Sockets.ConnectionOf(notice.UserId) is not { } link)
            return;
        if (!told.TryGetValue(notice.UserId, out var carried) || carried.Link != link)
            told[notice.UserId] = carried = (link, []);
        if (carried.Tournaments.Add(notice.TournamentId))
        {
            server.Sockets.Send(notice.UserId, "tournamentForceTerminated",
                new { tournamentId = notice.TournamentId, tournamentName = notice.TournamentName, reason = notice.Reason });
        }
    }

    /// <summary>
    /// The player's client has shown why this tournament's fee came back. A wallet that was fetched says nothing of it: the
    /// fetch can fail after the notice, or come before the link that would carry it.
    /// </summary>
    void NoticeShown(string userId, string id)
    {
        // While the disk is full, nothing changes; the notice is told once more instead.
        if (!unheard.TryGetValue(userId, out var owed) || owed.Find(notice => notice.TournamentId == id) is not { } notice
            || !server.Store.HasRoom())
        {
            return;
        }
        owed.Remove(notice);
        notice.IsHeard = true;
        notices.Save(notice);
    }

    /// <summary>Adds a tournament to the programme and gives its id.</summary>
    public string Schedule(TournamentShape shape, TimeSpan startsIn) => server.Run(() =>
        Add($"T{server.Ids.NextCode()}", shape, server.Clock.Now - Programme.Interval, server.Clock.Now + startsIn).Id);

    public void Terminate(string id, string reason = "The tournament was cancelled. Your entry fee has been refunded.") =>
        server.Run(() => Get(id).Terminate(reason));

    /// <summary>Every tournament as it stands now.</summary>
    public IReadOnlyList<Tournament> All()
    {
        var now = server.Clock.Now;
        foreach (var (id, shape, startAt) in Programme.Around(now))
        {
            if (RunsProgramme && !tournaments.ContainsKey(id))
                Add(id, shape, startAt - Programme.Horizon, startAt);
        }
        foreach (var tournament in tournaments.Values.ToList())
        {
            tournament.CatchUp();
            if (tournament is { IsActive: false, Record.Entries: [] } && tournament.Record.StartAt < now - Programme.Horizon)
                tournaments.Remove(tournament.Id);
        }
        return tournaments.Values;
    }

    public Tournament Get(string id) =>
        All().FirstOrDefault(tournament => tournament.Id == id) ?? throw ApiException.NotFound("Tournament not found");

    public Tournament Join(Account account, string id) => server.Run(() =>
    {
        var tournament = Get(id);

        // A request that is repeated because its answer was lost must not fail, nor pay twice.
        if (tournament.EntryOf(account.Id) is not null)
            return tournament;
        if (!tournament.IsOpen || !server.Config.TournamentMode)
            throw ApiException.BadRequest("Registration is closed for this tournament");
        if (server.Ledger.ChargeFee(account.Id, tournament.Shape.Fee, id, isTournament: true) is null)
            throw ApiException.BadRequest("Wallet balance is not enough");
        tournament.Register(account);
        server.Sockets.Broadcast("tournamentChanged", tournament.Change());
        return tournament;
    });

    /// <summary>Sends the player where they stand in this tournament, whatever their client is doing.</summary>
    public void Rejoin(Account account, string? id) => server.Run(() =>
    {
        if (All().FirstOrDefault(each => each.Id == id && !each.Record.IsTerminated)?.SeatOf(account.Id) is { } seat)
            seat.Table.SendStanding(seat, forced: true);
        else if (!SendStoredResult(account, (tournament, _) => tournament.Id == id))
            server.Sockets.Send(account.Id, "reconnectTournament", Standing.None(forced: true));
    });

    /// <summary>Tells the player's latest result that their client has not said it showed. False when none is owed.</summary>
    public bool SendOwedResult(Account account) =>
        tournaments.Values.LastOrDefault(each => each.EntryOf(account.Id) is { Rank: > 0, IsOwed: true }) is { } owed
        && SendStoredResult(account, (each, _) => each == owed, forced: false);

    /// <summary>The player's client has shown their result in this tournament, or why their fee came back.</summary>
    public void ResultShown(Account account, string id) => server.Run(() =>
    {
        tournaments.Values.FirstOrDefault(each => each.Id == id)?.ResultShown(account.Id);
        NoticeShown(account.Id, id);
    });

    /// <summary>After a restart the tables are gone, but a rank stands. False when the player has none that fits.</summary>
    public bool SendStoredResult(Account account, Func<Tournament, RoundLine, bool> fits, bool forced = true)
    {
        var played =
            from each in tournaments.Values
            where each.RankOf(account.Id) > 0
            from stage in each.Record.Rounds
            from line in stage.Lines
            where line.UserId == account.Id && fits(each, line)
            select (each, stage, line.TableId);
        if (played.LastOrDefault() is not ({ } tournament, var round, var tableId))
            return false;

        var winners = round.Lines.Where(line => line.TableId == tableId && line.WonTable).Select(line => line.PlayerId);
        server.Sockets.Send(account.Id, "reconnectTournament", new
        {
            isReconnected = true,
            forceReconnect = forced,
            status = "completed",
            tournamentData = tournament.Data(round),
            roundFinished = new { tableId, winners, roundNo = round.No },
        });
        return true;
    }

    /// <summary>The person's latest seat in a tournament that they are still in.</summary>
    public Seat? SeatOf(string userId) => SeatsOf(userId).OrderByDescending(seat => seat.IsLive).FirstOrDefault();

    /// <summary>The person's seat at this table, if it is their latest in a tournament, running or over.</summary>
    public Seat? SeatAt(string userId, string tableId) =>
        tournaments.Values.Select(each => each.SeatOf(userId)).FirstOrDefault(seat => seat?.Table.Id == tableId);

    /// <summary>For a while after somebody has looked at the list, its counts of players are kept up to date.</summary>
    public void KeepCounting()
    {
        lookedAt = server.Clock.Now;
        if (counting is null)
            Count([]);
    }

    void Count(List<(Tournament Tournament, int Joined)> before)
    {
        foreach (var (tournament, _) in before.Where(each => each.Tournament.Joined != each.Joined))
            server.Sockets.Broadcast("tournamentChanged", tournament.Change());
        var counts = All().Where(tournament => tournament.IsOpen).Select(tournament => (tournament, tournament.Joined)).ToList();
        counting = server.Clock.Now - lookedAt < Attention ? server.Clock.After(CountInterval, () => Count(counts)) : null;
    }

    IEnumerable<Seat> SeatsOf(string userId) =>
        tournaments.Values.Where(each => each.CanPlay(userId)).Select(each => each.SeatOf(userId)).OfType<Seat>();

    bool HasAnswered(string userId, string id) => answers.Find(new RoundAnswer(id, userId).Id) is not null;

    List<RefundNotice> UnheardOf(string userId) =>
        unheard.TryGetValue(userId, out var owed) ? owed : unheard[userId] = [];

    void TellRefunds(Account account)
    {
        foreach (var notice in unheard.GetValueOrDefault(account.Id, []))
            Tell(notice);
    }

    void RepeatAnnouncement(Account account)
    {
        foreach (var seat in SeatsOf(account.Id).Where(seat => server.Hall.FocusOf(account.Id) != seat))
        {
            if (seat is { IsLive: true, IsReady: false, HasRebuilt: false, Table: RoundTable table })
                table.Announce(seat);
        }
    }

    Tournament Add(string id, TournamentShape shape, DateTimeOffset createdAt, DateTimeOffset startAt) =>
        Add(new TournamentRecord(id, shape, server.Config.PrizeFor(shape.Fee, shape.Players), createdAt, startAt));

    Tournament Add(TournamentRecord record) =>
        tournaments[record.Id] = new Tournament(server, record, random, each => records.Save(each),
            userId => answers.Save(new RoundAnswer(record.Id, userId)));

    sealed record RejoinRequest(string? TournamentId);
}
