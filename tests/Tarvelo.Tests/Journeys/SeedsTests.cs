/*
 * Checks that a seed which never finishes is reported by name instead of blocking the run.
 */
namespace Tarvelo.Tests.Journeys;

public sealed class SeedsTests
{
    [Fact]
    public void A_seed_that_hangs_fails_by_name_and_lets_the_run_end()
    {
        using var hang = new ManualResetEventSlim();

        var failure = Assert.Throws<InvalidOperationException>(() => Seeds.Run("Hanging", usually: 1, TimeSpan.Zero, _ => hang.Wait()));
        // Releases the seed's abandoned work before the event is disposed.
        hang.Set();

        Assert.Contains("Seed 1: TARVELO_SEEDS=1", failure.Message);
        Assert.Contains("still running", failure.Message);
    }
}
