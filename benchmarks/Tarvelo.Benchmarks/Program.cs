using System.Diagnostics;
using System.Globalization;
using Tarvelo.Benchmarks;
using Tarvelo.Benchmarks.Headless;
using Tarvelo.Benchmarks.RealWindow;

// With a part's name, only that part runs, in this process: handy under a profiler.
Dictionary<string, Action> headless = new()
{
    ["game"] = GameFrames.Measure,
    ["panels"] = PanelOpenings.Measure,
    ["scroll"] = Scrolling.Measure,
    ["heap"] = HeapGrowth.Measure,
};
if (args is [var name] && headless.TryGetValue(name, out var part))
{
    part();
    return 0;
}

if (args is not ([] or ["window"] or ["turn"]) || !OperatingSystem.IsLinux())
{
    Report.Note($"The whole benchmark needs Linux. These parts run anywhere, by name: {string.Join(", ", headless.Keys)}.");
    return 2;
}

// With "window", only the figures of the real window are taken, from the builds of the last run. With "turn", the game is
// published and only the figures of the player's own turn are taken, over more turns than the whole run leaves to run out.
var run = Stopwatch.StartNew();
var builds = args is ["window"] ? new Builds() : Report.Section("publishing", Builds.Publish);
using var display = new Display();
List<string> printed = [];
if (args is ["turn"])
{
    Report.Section("the player's own turns", () => Session.OwnTurns(builds, display));
    Report.Timings(run.Elapsed);
    return Report.MissedHere.Count == 0 ? 0 : 1;
}

Report.Section("first frames", () => FirstFrame.Measure(builds, display));
if (args is ["window"])
{
    var slowest = Window().MaxBy(opening => opening.SlowestMs)!;
    Report.Note($"The slowest opening in the window, the first board's apart: {slowest.SlowestMs:F1} ms ({slowest.Panel})");
    Report.Timings(run.Elapsed);
    return Report.MissedHere.Count == 0 ? 0 : 1;
}

// One after another, and never beside the window, so that nothing measured shares the machine with another measured thing.
Report.Section("headless game", () => Print(builds.RunPart("game")));
Report.Section("headless scrolling", () => Print(builds.RunPart("scroll")));

// The tour of every panel has no window; its slowest opening is weighed with those in the window below.
var tour = Report.Section("headless tour", () => builds.RunPart("panels"));
Print(string.Join('\n', tour.Split('\n').Where(line => !line.StartsWith("panel_open_max_ms:", StringComparison.Ordinal))));

Report.Section("headless heap", () => Print(builds.RunPart("heap")));
var opening = Window().MaxBy(opening => opening.SlowestMs)!;
var tourMs = double.Parse(tour.Split('\n').First(line => line.StartsWith("panel_open_max_ms:", StringComparison.Ordinal))
    .Split(' ')[1], CultureInfo.InvariantCulture);
Report.Figure("panel_open_max_ms", Math.Max(opening.SlowestMs, tourMs),
    $"The slowest frame of a panel's opening, the first board's apart: {opening.SlowestMs:F1} ms in the window at "
    + $"either size ({opening.Panel}), {tourMs:F1} ms on the headless tour of every panel:");

var missed = printed.SelectMany(Report.Missed).Concat(Report.MissedHere).ToList();
Report.Note(missed.Count == 0 ? "Every figure is within its limit." : $"Missed: {string.Join(", ", missed)}.");
Report.Timings(run.Elapsed);
return missed.Count == 0 ? 0 : 1;

Opening[] Window() =>
[
    Report.Section("the window at 540x960", () => Session.Normal(builds, display)),
    Report.Section("the window at 1080x1920", () => Session.Large(builds, display)),
];

void Print(string figures)
{
    Console.Write(figures.EndsWith('\n') || figures.Length == 0 ? figures : figures + "\n");
    printed.Add(figures);
}
