/*
 * Plays one FaultRun for each seed and counts how the games ended. The seeds' callbacks share the
 * tally, hence the concurrent dictionary, and the finally block prints it, so a failing seed still
 * leaves the shares in the output.
 */
using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace Tarvelo.Tests.Journeys;

public sealed class FaultRunTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_game_on_a_bad_link_ends_in_the_right_result()
    {
        var outcomes = new ConcurrentDictionary<Outcome, int>();
        try
        {
            Seeds.Run(nameof(FaultRunTests), usually: 21, seed =>
            {
                using var game = new FaultRun(seed);
                game.Play();
                outcomes.AddOrUpdate(game.Outcome, 1, (_, count) => count + 1);
            });
        }
        finally
        {
            // A drift in the shares shows a run that has begun to prove less.
            foreach (var kind in Enum.GetValues<Outcome>())
                output.WriteLine($"{outcomes.GetValueOrDefault(kind),7}  {kind}");
        }
    }
}
