using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Ludo;
using Tarvelo.LocalServer.Money;
using Tarvelo.LocalServer.Tables;

namespace Tarvelo.LocalServer.Tournaments;

/// <summary>
/// Runs one tournament. It keeps a timer only while a person is in it; otherwise it catches up with the clock when somebody looks.
/// </summary>
sealed class Tournament(LocalBackend server, TournamentRecord record, Random random, Action<TournamentRecord> save,
    Action<string> answered)
{
    // The client rounds the time left up to minutes, on a clock that is a moment behind ours.
    static readonly TimeSpan LastCall = TimeSpan.FromSeconds(59);

    readonly Dictionary<string, Seat> seats = [];
    readonly List<RoundTable> tables = [];
    IDisposable? alarm;
    bool hasCalled;
    string terminationReason = "";

    public TournamentRecord Record => record;
    public string Id => record.Id;
    public TournamentShape Shape => record.Shape;
    public int TotalRounds { get; } = record.Shape.CountRounds();
    public IReadOnlyList<PrizeBand> Prizes { get; } = record.Shape.SplitPrizes(record.Pool);
    public Round? Current => record.Rounds.LastOrDefault();
    public bool IsActive => record.EndedAt is null;
    public DateTimeOffset RegisterTill => record.StartAt - Shape.Notice;
    public bool IsOpen => IsActive && Current is null && record.Entries.Count < Shape.Players;
    public DateTimeOffset EndAt => record.EndedAt ?? StartOf(TotalRounds) + Shape.RoundTime;
    public int Remaining => Current?.Lines.Count(line => line.WonTable || Current.SettledAt is null) ?? Joined;

    /// <summary>Bots sign up one by one as the start draws near, but leave the last place to a person and make way for each.</summary>
    public int Joined
    {
        get
        {
            if (Current is not null)
                return Shape.Players;
            var elapsed = Math.Clamp((server.Clock.Now - record.CreatedAt) / (RegisterTill - record.CreatedAt), 0, 1);
            var bots = (int)(Shape.Players * (0.25 + 0.75 * elapsed));
            return Math.Min(bots, Shape.Players - Math.Max(1, record.Entries.Count)) + record.Entries.Count;
        }
    }

    IEnumerable<Entry> StillIn => record.Entries.Where(entry => entry.Rank == 0);

    public Entry? EntryOf(string userId) => record.Entries.Find(entry => entry.UserId == userId);

    /// <summary>The person's seat in the latest round that they reached.</summary>
    public Seat? SeatOf(string userId) => seats.GetValueOrDefault(userId);

    public bool CanPlay(string userId) =>
        IsActive && EntryOf(userId) is { Rank: 0 } && (SeatOf(userId) is not { } seat || seat.IsLive || seat.Table.Winner == seat);

    /// <summary>When a round began, or is due to: a round that ends early brings the later ones forward.</summary>
    public DateTimeOffset StartOf(int roundNo)
    {
        if (roundNo <= record.Rounds.Count)
            return record.Rounds[roundNo - 1].StartAt;
        if (roundNo == 1)
            return record.StartAt;
        return (record.Rounds.ElementAtOrDefault(roundNo - 2)?.SettledAt ?? StartOf(roundNo - 1) + Shape.RoundTime) + Shape.Break;
    }

    public void Register(Account account)
    {
        record.Entries.Add(new(account.Id, server.Clock.Now));
        hasCalled |= server.Clock.Now >= record.StartAt - LastCall;
        CatchUp();
    }

    public void CatchUp()
    {
        while (IsActive && NextStep() is var (due, step) && due <= server.Clock.Now)
            step();
        alarm?.Dispose();
        alarm = IsActive && StillIn.Any() ? server.Clock.At(NextStep().Due, CatchUp) : null;
    }

    /// <summary>Calls the tournament off and refunds those who are still in it.</summary>
    public void Terminate(string reason)
    {
        if (!IsActive)
            return;
        (record.EndedAt, record.IsTerminated, terminationReason) = (server.Clock.Now, true, reason);
        alarm?.Dispose();
        var refunded = HeldFees();
        refunded.ForEach(server.Ledger.Refund);
        server.Tournaments.Owe(refunded, Shape.Name, reason);
        foreach (var entry in StillIn)
            TellTerminated(entry.UserId);
        tables.FindAll(table => !table.IsOver).ForEach(table => table.Discard());
        foreach (var entry in StillIn)
            OweResultIfAway(entry);
        record.Entries.RemoveAll(entry => entry.Rank == 0);
        Save();
    }

    /// <summary>Goes before the table is discarded, which alone would tell the player that an opponent did not come.</summary>
    public void TellTerminated(string userId) => server.Tournaments.Tell(new RefundNotice(Id, userId, Shape.Name, terminationReason));

    /// <summary>The player's client showed a table of this tournament, so it knows of it.</summary>
    public void Answered(string userId) => answered(userId);

    public void OnDecided(RoundTable table)
    {
        foreach (var seat in table.Seats)
        {
            var line = table.Round.Lines.Single(line => line.UserId == seat.Player.Id);
            (line.Score, line.WonTable) = (table.Game.Score(seat.Index), seat == table.Winner);
        }
        if (tables.TrueForAll(each => each.IsOver))
        {
            Settle(table.Round, server.Clock.Now);
            alarm?.Dispose();
            alarm = server.Clock.After(TimeSpan.Zero, CatchUp);
        }
    }

    (DateTimeOffset Due, Action Step) NextStep()
    {
        if (Current is null && !hasCalled && record.StartAt - LastCall < RegisterTill)
            return (record.StartAt - LastCall, Call);
        if (Current is { SettledAt: null } round)
            return (round.StartAt + Shape.RoundTime, () => BlowWhistle(round));
        return (StartOf(record.Rounds.Count + 1) - Shape.Notice, Draw);
    }

    void Call()
    {
        hasCalled = true;
        foreach (var entry in StillIn)
        {
            server.Sockets.Send(entry.UserId, "tournamentWillStart",
                new { tournamentId = Id, tournamentName = Shape.Name, startAt = record.StartAt.ToIso() });
        }
    }

    void Draw()
    {
        IPlayer[] players = [.. Contenders()];
        random.Shuffle(players);
        if (players.Length % Shape.TableSize != 0)
            players = [.. players.OrderBy(player => player is Account)];

        var round = new Round(record.Rounds.Count + 1, StartOf(record.Rounds.Count + 1), []);
        record.Rounds.Add(round);
        tables.Clear();
        for (var (left, seated) = (Shape.TablesFor(players.Length), 0); left > 0; left--)
        {
            var size = (players.Length - seated + left - 1) / left;
            SetTable(round, players[seated..(seated + size)]);
            seated += size;
        }
        tables.ForEach(table => table.Open());
    }

    IEnumerable<IPlayer> Contenders()
    {
        var people = StillIn.Select(entry => server.Accounts.Find(entry.UserId)!);
        return Current is { } last
            ? [.. people, .. last.Lines.Where(line => line.WonTable).Select(line => Bots.Find(line.UserId)).OfType<Bot>()]
            : [.. people, .. Bots.Pick(random, Shape.Players - record.Entries.Count)];
    }

    void SetTable(Round round, IPlayer[] players)
    {
        var lines = players.Select(player => new RoundLine(player.Id)).ToList();
        round.Lines.AddRange(lines);
        if (players.Any(player => player is Account))
        {
            var terms = new TableTerms("tournament", Rules.Timed(Shape.RoundTime), Shape.Fee, record.Pool);
            var table = new RoundTable(server, this, round, terms, players);
            tables.Add(table);
            foreach (var line in lines)
                (line.TableId, line.PlayerId) = (table.Id, table.Seats.Single(seat => seat.Player.Id == line.UserId).PlayerId);
            foreach (var seat in table.Seats.Where(seat => seat.IsHuman))
                seats[seat.Player.Id] = seat;
        }
        else
        {
            // A table makes about one step a second, shared among its players.
            var typical = Shape.RoundTime.TotalSeconds / players.Length;
            lines.ForEach(line => line.Score = (int)(typical * (0.5 + random.NextDouble() * 0.8)));
            lines.MaxBy(line => line.Score)!.WonTable = true;
        }
    }

    void BlowWhistle(Round round)
    {
        tables.FindAll(table => !table.IsOver).ForEach(table => table.Finish());
        if (round.SettledAt is null)
            Settle(round, round.StartAt + Shape.RoundTime);
    }

    /// <summary>Those who go out rank behind all who go on, by their points, and are paid at once.</summary>
    void Settle(Round round, DateTimeOffset at)
    {
        var isFinal = round.Lines.Count(line => line.WonTable) <= 1;
        var ranked = round.Lines.OrderByDescending(line => (line.WonTable, line.Score)).ToList();
        round.Lines.Clear();
        round.Lines.AddRange(ranked);
        round.SettledAt = at;
        if (isFinal)
            record.EndedAt = at;

        foreach (var (index, line) in ranked.Index().Where(each => isFinal || !each.Item.WonTable))
        {
            var rank = index + 1;
            line.Prize = Prizes.FirstOrDefault(band => band.MinRank <= rank && rank <= band.MaxRank)?.Amount ?? 0;
            if (EntryOf(line.UserId) is { } entry)
                Reward(entry, rank, line.Prize);
        }
        Save();
    }

    /// <summary>
    /// The player's client showed their result, so it need not be told again. One shown before the rank was given, as a loss is
    /// while other tables play on, is told once more: the client knows it for the round's and says so.
    /// </summary>
    public void ResultShown(string userId)
    {
        if (EntryOf(userId) is not { Rank: > 0, IsOwed: true } entry)
            return;
        entry.IsOwed = false;
        Save();
    }

    void Reward(Entry entry, int rank, decimal prize)
    {
        // A result can go into a link that is dead without anybody knowing, so it is owed until the client says it showed it.
        (entry.Rank, entry.Prize, entry.IsOwed) = (rank, prize, true);
        HeldFees().FindAll(fee => fee.UserId == entry.UserId).ForEach(server.Ledger.Settle);
        server.Ledger.PayPrize(entry.UserId, prize, Id);
        OweResultIfAway(entry);
    }

    /// <summary>A client that lost its link between rounds shows none of our tables, yet waits to hear the end.</summary>
    void OweResultIfAway(Entry entry)
    {
        if (server.Sockets.IsOnline(entry.UserId) || SeatOf(entry.UserId) is not { HasLeft: false } seat
            || server.Hall.FocusOf(entry.UserId) is { IsLive: true, Table: PaidTable })
        {
            return;
        }
        server.Hall.Focus(seat);
        seat.IsOwedResult = true;
    }

    List<Fee> HeldFees() => [.. server.Ledger.HeldFees.Where(fee => fee.Reference == Id)];

    void Save()
    {
        if (record.Entries.Exists(entry => entry.Rank > 0))
            save(record);
    }
}
