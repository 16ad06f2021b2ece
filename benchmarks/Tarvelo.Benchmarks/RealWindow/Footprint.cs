using System.Diagnostics;

namespace Tarvelo.Benchmarks.RealWindow;

/// <summary>What the whole process takes of the machine: window, music and local server.</summary>
static class Footprint
{
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(5), Watching = TimeSpan.FromSeconds(15);

    /// <summary>Signs in, and rests in the lobby and then on the settings screen.</summary>
    public static void MeasureIdle(RunningGame game)
    {
        game.Play("sign-in");
        Report.Note($"The lobby, with its ticker running, takes {CpuPercent(game.Process):F2}% of a core");
        game.Play("settings");
        Report.Figure("idle_cpu_percent", CpuPercent(game.Process));
    }

    public static void MeasurePeak(RunningGame game)
    {
        game.Play("back", "set-up", "game");
        game.Process.Refresh();
        Report.Figure("peak_rss_mb", game.Process.PeakWorkingSet64 / 1e6);
    }

    static double CpuPercent(Process process)
    {
        Thread.Sleep(Settling);
        var (used, began) = (process.TotalProcessorTime, Stopwatch.GetTimestamp());
        Thread.Sleep(Watching);
        process.Refresh();
        return 100 * (process.TotalProcessorTime - used) / Stopwatch.GetElapsedTime(began);
    }
}
