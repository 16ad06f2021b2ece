using System.Collections.Concurrent;
using System.Globalization;

namespace Tarvelo.Testing;

/// <summary>Runs a seeded test a few times, or with the seeds that TARVELO_SEEDS names ("17", "1-1000", "3,8-9"), on every core.</summary>
static class Seeds
{
    const string Variable = "TARVELO_SEEDS";

    /// <summary>The real time that one seed may take, however busy the machine, before it counts as hung.</summary>
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    /// <param name="test">The filter that picks the calling test, for the command that replays a failure.</param>
    /// <param name="usually">How many seeds an ordinary test run takes.</param>
    /// <param name="run">Throws when the seed fails.</param>
    public static void Run(string test, int usually, Action<int> run) => Run(test, usually, Limit, run);

    /// <param name="test">The filter that picks the calling test, for the command that replays a failure.</param>
    /// <param name="usually">How many seeds an ordinary test run takes.</param>
    /// <param name="limit">A seed that runs longer fails, and the others go on without it.</param>
    /// <param name="run">Throws when the seed fails.</param>
    public static void Run(string test, int usually, TimeSpan limit, Action<int> run)
    {
        var seeds = (Environment.GetEnvironmentVariable(Variable) ?? $"1-{usually}").Split(',').SelectMany(Range).ToList();
        var failures = new ConcurrentDictionary<int, Exception>();
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering), cores, seed =>
        {
            // On a thread of its own, which a hung seed keeps until the process ends, so that the run can go on.
            var attempt = Task.Factory.StartNew(() => run(seed), CancellationToken.None, TaskCreationOptions.LongRunning,
                TaskScheduler.Default);
            try
            {
                if (!attempt.Wait(limit))
                    failures[seed] = new TimeoutException($"Seed {seed} was still running after {limit.TotalSeconds:F0} s");
            }
            catch (AggregateException failure)
            {
                failures[seed] = failure.InnerException ?? failure;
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

    static IEnumerable<int> Range(string text)
    {
        var ends = Array.ConvertAll(text.Split('-'), end => int.Parse(end, CultureInfo.InvariantCulture));
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }
}
