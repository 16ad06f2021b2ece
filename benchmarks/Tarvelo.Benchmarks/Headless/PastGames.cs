/*
 * Saves made-up finished two-player games on the local server, so that the history screens have
 * rows to show.
 */
using Tarvelo.LocalServer.Records;

namespace Tarvelo.Benchmarks.Headless;

static class PastGames
{
    static readonly string[] Modes = ["classic", "quick", "furious4"];

    /// <summary>Gives the player a history on the server.</summary>
    public static void Add(Journey app, int count) => app.Backend.Run(() =>
    {
        for (var i = 0; i < count; i++)
        {
            PlayerOutcome[] players = [new(app.Player.Id, i % 2 == 0, 180), new("rival", i % 2 == 1, 180)];
            // Oldest first: of 40 games, the first lies 3,880 minutes back and the last 97.
            app.Backend.Games.Save(new($"TB{i:D5}", Modes[i % 3], 100, app.Time.GetUtcNow().AddMinutes(97 * (i - count)), players));
        }
    });
}
