using System.Collections.Concurrent;
using System.Globalization;

namespace Tarvelo.Testing;

/// <summary>Runs a seeded test a few times, or with the seeds that TARVELO_SEEDS names ("17" or "1-1000"), on every core.</summary>
static class Seeds
{
    const string Variable = "TARVELO_SEEDS";

    /// <param name="test">The filter that picks the calling test, for the command that replays a failure.</param>
    /// <param name="usually">How many seeds an ordinary test run takes.</param>
    /// <param name="run">Throws when the seed fails.</param>
    public static void Run(string test, int usually, Action<int> run)
    {
        var range = (Environment.GetEnvironmentVariable(Variable) ?? $"1-{usually}").Split('-')
            .Select(end => int.Parse(end, CultureInfo.InvariantCulture)).ToList();
        var seeds = Enumerable.Range(range[0], range[^1] - range[0] + 1).ToList();
        var failures = new ConcurrentDictionary<int, Exception>();
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering), cores, seed =>
        {
            try
            {
                run(seed);
            }
            catch (Exception failure)
            {
                failures[seed] = failure;
            }
        });

        if (!failures.IsEmpty)
        {
            throw new InvalidOperationException($"{failures.Count} of {seeds.Count} seeds failed.\n" + string.Concat(
                from failure in failures
                orderby failure.Key
                select $"\nSeed {failure.Key}: {Variable}={failure.Key} dotnet test --filter {test}\n{failure.Value}\n"));
        }
    }
}
