using Tarvelo.LocalServer.Accounts;

namespace Tarvelo.LocalServer.Records;

sealed record Tally(string UserId, int Games, decimal Won);

sealed record Win(IPlayer Player, decimal Prize, string Mode);

/// <summary>
/// Invented games of the bots among themselves, so that a lone player's lobby and leaderboards are not empty. They follow from the
/// date alone: pages agree with each other, and looking at them does not change the next roll of a seeded game.
/// </summary>
static class BotActivity
{
    static readonly decimal[] Prizes = [9, 18, 18, 36, 45, 90];
    static readonly string[] Modes = ["classic", "quick"];

    /// <summary>A tally for each bot and each day from the first, which starts at <paramref name="since"/>.</summary>
    public static IEnumerable<Tally> Between(DateTimeOffset since, DateTimeOffset now)
    {
        for (var day = since; day <= now; day = day.AddDays(1))
        {
            var random = new Random(DateOnly.FromDateTime(day.Date).DayNumber);
            foreach (var (index, bot) in Bots.All.Index())
            {
                // A few keen bots and a long tail, so that every badge is seen and a player can climb.
                var games = 1 + (int)((0.5 + random.NextDouble()) * 400 / (4 + index * index / 8.0));
                var wins = Math.Max(1, games * random.Next(30, 55) / 100);
                yield return new(bot.Id, games, wins * Prizes[random.Next(Prizes.Length)]);
            }
        }
    }

    public static IEnumerable<Win> RecentWins(DateTimeOffset now, int count)
    {
        var random = new Random((int)(now.ToUnixTimeSeconds() % int.MaxValue));
        return Bots.Pick(random, count)
            .Select(bot => new Win(bot, Prizes[random.Next(Prizes.Length)], Modes[random.Next(Modes.Length)]));
    }
}
