using System.Diagnostics;

namespace Tarvelo.Benchmarks;

/// <summary>
/// Figures go to the standard output and all else to the standard error, so that the first can be read by a script. A figure
/// over its limit says so on its own line, and is never left out.
/// </summary>
static class Report
{
    /// <summary>The most that each figure may be.</summary>
    public static IReadOnlyDictionary<string, double> Limits { get; } = new Dictionary<string, double>
    {
        ["first_frame_ratio"] = 2.5,
        ["returning_first_frame_ratio"] = 2.5,
        ["board_open_ms"] = 33,
        ["board_open_hidpi_ms"] = 33,
        ["panel_open_max_ms"] = 33,
        ["resize_frame_max_ms"] = 33,
        ["game_frame_p99_ms"] = 4,
        ["game_frame_hidpi_p99_ms"] = 8,
        ["game_frame_ratio"] = 0.25,
        ["frame_alloc_bytes"] = 1024,
        ["scroll_growth_ratio"] = 1.1,
        ["idle_cpu_percent"] = 2,
        ["turn_cpu_percent"] = 3,
        ["heap_growth_mb"] = 2,
        ["rss_growth_mb"] = 10,
        ["peak_rss_mb"] = 200,
        ["peak_rss_hidpi_mb"] = 260,
        ["message_latency_ms"] = 10,
        ["message_latency_max_ms"] = 20,
    };

    /// <summary>Those of this process's figures that were over their limits.</summary>
    public static List<string> MissedHere { get; } = [];

    /// <param name="counted">What the figure counted, on the line above it.</param>
    public static void Figure(string name, double value, string counted)
    {
        Note(counted);
        var limit = Limits[name];
        var missed = value > limit ? $"  (missed: the limit is {limit:0.###})" : "";
        if (value > limit)
            MissedHere.Add(name);
        Console.WriteLine($"{name}: {Math.Round(value, 3) + 0:0.###}{missed}");
    }

    /// <summary>A figure that must be at least <paramref name="floor"/>, which the run works out, such as a share of the display's rate.</summary>
    public static void AtLeast(string name, double value, double floor, string counted)
    {
        Note(counted);
        var missed = value < floor ? $"  (missed: the limit is at least {floor:0.###})" : "";
        if (value < floor)
            MissedHere.Add(name);
        Console.WriteLine($"{name}: {Math.Round(value, 3) + 0:0.###}{missed}");
    }

    public static void Note(string text) => Console.Error.WriteLine($"  {text.ReplaceLineEndings("\n  ")}");

    static readonly List<(string Name, TimeSpan Took)> Sections = [];

    /// <summary>Times a part of the run, and says so when it ends; one that fails says that it failed there.</summary>
    public static T Section<T>(string name, Func<T> work)
    {
        var began = Stopwatch.GetTimestamp();
        try
        {
            var result = work();
            Sections.Add((name, Stopwatch.GetElapsedTime(began)));
            Note($"[{name}: {Sections[^1].Took.TotalMinutes:F1} min]");
            return result;
        }
        catch (Exception fault) when (fault is not SectionFailed)
        {
            throw new SectionFailed($"The run failed in {name}, after {Stopwatch.GetElapsedTime(began).TotalMinutes:F1} min: "
                + fault.Message, fault);
        }
    }

    public static void Section(string name, Action work) => Section(name, () =>
    {
        work();
        return 0;
    });

    /// <summary>What each part of the run took, and the whole.</summary>
    public static void Timings(TimeSpan whole) =>
        Note($"The run took {whole.TotalMinutes:F1} min: "
            + string.Join(", ", Sections.Select(section => $"{section.Name} {section.Took.TotalMinutes:F1}")) + " (min)");

    /// <summary>The names of the figures in <paramref name="output"/> that missed their limits.</summary>
    public static IEnumerable<string> Missed(string output) =>
        output.Split('\n').Where(line => line.Contains("(missed:")).Select(line => line[..line.IndexOf(':')]);

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}

/// <summary>A part of the run that failed, named in the message, with the fault that it met inside.</summary>
sealed class SectionFailed(string message, Exception inner) : Exception(message, inner);
