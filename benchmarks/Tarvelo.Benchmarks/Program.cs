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

if (args.Length > 0 || !OperatingSystem.IsLinux())
{
    Report.Note($"The whole benchmark needs Linux. These parts run anywhere, by name: {string.Join(", ", headless.Keys)}.");
    return 2;
}

var builds = Builds.Publish();
using var display = new Display();
FirstFrame.Measure(builds, display);
builds.RunPart("game");
builds.RunPart("panels");
builds.RunPart("scroll");

// These two count memory and not time, and both are long, so they run side by side.
using var game = new RunningGame(builds, display);
Footprint.MeasureIdle(game);
var heap = Task.Run(() => builds.RunPart("heap"));
Footprint.MeasurePeak(game);
await heap;
return 0;
