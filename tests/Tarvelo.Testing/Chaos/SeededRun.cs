using System.Collections.Concurrent;
using System.Globalization;

namespace Tarvelo.Testing;

/// <summary>
/// Runs one session for each of a range of seeds. <c>dotnet test</c> takes a few; TARVELO_SEEDS=1-1000 makes the same test a long
/// run, and TARVELO_SEEDS=417 replays one session.
/// </summary>
static class SeededRun
{
    const string Variable = "TARVELO_SEEDS";

    /// <param name="test">The test's name, for the command that replays a failure.</param>
    /// <param name="usually">How many seeds an ordinary test run takes.</param>
    /// <param name="session">Plays one seed, and throws if it finds a fault.</param>
    /// <returns>How many sessions ran.</returns>
    public static int Play(string test, int usually, Action<int> session)
    {
        var asked = Environment.GetEnvironmentVariable(Variable)?.Split('-').Select(end => int.Parse(end, CultureInfo.InvariantCulture));
        var (first, last) = asked is null ? (1, usually) : (asked.First(), asked.Last());
        var failures = new ConcurrentDictionary<int, Exception>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.For(first, last + 1, options, seed =>
        {
            try
            {
                session(seed);
            }
            catch (Exception failure)
            {
                failures[seed] = failure;
            }
        });

        if (failures.IsEmpty)
            return last - first + 1;

        var reports = failures.OrderBy(failure => failure.Key)
            .Select(failure => $"Replay with {Variable}={failure.Key} dotnet test --filter {test}\n{failure.Value}");
        throw new InvalidOperationException($"{failures.Count} of {last - first + 1} seeds failed.\n\n{string.Join("\n\n", reports)}");
    }
}
