namespace Tarvelo.LocalServer.Tournaments;

/// <summary>The house's tournaments: one every two minutes, round the clock. They follow from the time alone.</summary>
static class Programme
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(2);

    /// <summary>How long before its start a tournament is listed, and how long after.</summary>
    public static readonly TimeSpan Horizon = TimeSpan.FromMinutes(24);

    static readonly TournamentShape[] Shapes =
    [
        new("Chai Break Cup", Fee: 10, TableSize: 2, Players: 4, Winners: 2),
        new("Maharaja Masters", Fee: 100, TableSize: 4, Players: 32, Winners: 8, Featured: true),
        new("Lucky Six Sprint", Fee: 5, TableSize: 4, Players: 16, Winners: 4),
        new("Royal Duel", Fee: 50, TableSize: 2, Players: 8, Winners: 1),
        new("Diwali Dhamaka", Fee: 25, TableSize: 4, Players: 48, Winners: 8, Featured: true),
        new("Gully Champions", Fee: 10, TableSize: 2, Players: 8, Winners: 4),
        new("Winner Takes All", Fee: 25, TableSize: 4, Players: 16, Winners: 1),
        new("Kohinoor Classic", Fee: 250, TableSize: 2, Players: 8, Winners: 2, Featured: true),
        new("Monsoon Mania", Fee: 10, TableSize: 4, Players: 16, Winners: 8),
        new("Rapid Rivals", Fee: 5, TableSize: 2, Players: 4, Winners: 1),
        new("Tiger Trophy", Fee: 50, TableSize: 4, Players: 16, Winners: 4, Featured: true),
        new("Golden Dice Open", Fee: 25, TableSize: 2, Players: 8, Winners: 4),
    ];

    /// <summary>The ids hold across restarts, and so do shared links.</summary>
    public static IEnumerable<(string Id, TournamentShape Shape, DateTimeOffset StartAt)> Around(DateTimeOffset now)
    {
        for (var slot = SlotOf(now - Horizon) + 1; slot <= SlotOf(now + Horizon); slot++)
            yield return ($"T{slot}", Shapes[slot % Shapes.Length], DateTimeOffset.UnixEpoch.AddTicks(slot * Interval.Ticks));
    }

    static long SlotOf(DateTimeOffset moment) => (moment - DateTimeOffset.UnixEpoch).Ticks / Interval.Ticks;
}
