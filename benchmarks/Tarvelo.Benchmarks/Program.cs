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

if (args is not ([] or ["window"]) || !OperatingSystem.IsLinux())
{
    Report.Note($"The whole benchmark needs Linux. These parts run anywhere, by name: {string.Join(", ", headless.Keys)}.");
    return 2;
}

// With "window", only the figures of the real window are taken, from the builds of the last run.
var builds = args is ["window"] ? new Builds() : Builds.Publish();
using var display = new Display();
List<string> printed = [];
FirstFrame.Measure(builds, display);
if (args is ["window"])
{
    var slowest = new[] { Session.Normal(builds, display), Session.Large(builds, display) }.MaxBy(opening => opening.SlowestMs)!;
    Report.Note($"The slowest opening in the window, the first board's apart: {slowest.SlowestMs:F1} ms ({slowest.Panel})");
    return Report.MissedHere.Count == 0 ? 0 : 1;
}

Print(builds.RunPart("game"));
Print(builds.RunPart("scroll"));

// The tour of every panel has no window; its slowest opening is weighed with those in the window below.
var tour = builds.RunPart("panels");
Print(string.Join('\n', tour.Split('\n').Where(line => !line.StartsWith("panel_open_max_ms:", StringComparison.Ordinal))));

Print(builds.RunPart("heap"));
var opening = new[] { Session.Normal(builds, display), Session.Large(builds, display) }.MaxBy(opening => opening.SlowestMs)!;
var tourMs = double.Parse(tour.Split('\n').First(line => line.StartsWith("panel_open_max_ms:", StringComparison.Ordinal))
    .Split(' ')[1], CultureInfo.InvariantCulture);
Report.Figure("panel_open_max_ms", Math.Max(opening.SlowestMs, tourMs),
    $"The slowest frame of a panel's opening, the first board's apart: {opening.SlowestMs:F1} ms in the window at "
    + $"either size ({opening.Panel}), {tourMs:F1} ms on the headless tour of every panel:");

var missed = printed.SelectMany(Report.Missed).Concat(Report.MissedHere).ToList();
Report.Note(missed.Count == 0 ? "Every figure is within its limit." : $"Missed: {string.Join(", ", missed)}.");
return missed.Count == 0 ? 0 : 1;

void Print(string figures)
{
    Console.Write(figures.EndsWith('\n') || figures.Length == 0 ? figures : figures + "\n");
    printed.Add(figures);
}
