namespace Tarvelo.LocalServer.Tournaments;

/// <summary>A knock-out: the winner of each table goes on, until one table is left. Bots take the places that stay free.</summary>
/// <param name="TableSize">2 or 4.</param>
/// <param name="Players">At most as many as there are bots. When the tables do not come out even, a person gets the bye.</param>
/// <param name="Winners">How many ranks win a prize: 1, 2, 4 or 8.</param>
sealed record TournamentShape(
    string Name, decimal Fee = 10, int TableSize = 2, int Players = 4, int Winners = 1, bool Featured = false)
{
    public TimeSpan RoundTime { get; init; } = TimeSpan.FromSeconds(TableSize == 2 ? 120 : 180);

    /// <summary>From the end of one round to the start of the next.</summary>
    public TimeSpan Break { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long before a round its tables are drawn and announced. The first draw closes the registration.</summary>
    public TimeSpan Notice { get; init; } = TimeSpan.FromSeconds(15);

    public int CountRounds()
    {
        var rounds = 0;
        for (var left = Players; left > 1; left = TablesFor(left))
            rounds++;
        return rounds;
    }

    public int TablesFor(int players) => (players + TableSize - 1) / TableSize;

    public PrizeBand[] SplitPrizes(decimal pool)
    {
        (int From, int To, decimal Percent)[] bands = Winners switch
        {
            1 => [(1, 1, 100)],
            2 => [(1, 1, 70), (2, 2, 30)],
            4 => [(1, 1, 50), (2, 2, 25), (3, 4, 12.5m)],
            8 => [(1, 1, 40), (2, 2, 20), (3, 4, 10), (5, 8, 5)],
            _ => throw new InvalidOperationException($"There is no prize table for {Winners} winners"),
        };
        return [.. bands.Select(band =>
            new PrizeBand(band.From, band.To, Math.Round(pool * band.Percent / 100, 2, MidpointRounding.ToZero), band.Percent))];
    }
}

/// <summary>What each of the ranks from <paramref name="MinRank"/> to <paramref name="MaxRank"/> wins.</summary>
sealed record PrizeBand(int MinRank, int MaxRank, decimal Amount, decimal Percentage);
