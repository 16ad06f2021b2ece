using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tarvelo.Benchmarks.RealWindow;

/// <summary>The published game in its window, on an empty data folder, with its own local server.</summary>
sealed class RunningGame : IDisposable
{
    readonly TempFolder folder = new();
    readonly Display display;

    public RunningGame(Builds builds, Display display)
    {
        this.display = display;
        var (url, settings) = ($"http://127.0.0.1:{FreePort()}", Path.Combine(folder.Path, "settings.json"));
        File.WriteAllText(settings, File.ReadAllText(Repository.PathOf(".ci/settings.json")).Replace("SERVER", url));
        Started = DateTime.UtcNow;
        Process = Process.Start(display.Command(builds.Game, "--data-dir", DataFolder, "--settings", settings))!;
    }

    public DateTime Started { get; }

    public Process Process { get; }

    string DataFolder => Path.Combine(folder.Path, "data");

    /// <summary>Waits for a line of the log, and returns the time at which the game wrote it.</summary>
    public DateTime WhenLogged(string text)
    {
        var log = Path.Combine(DataFolder, "logs", "tarvelo.log");
        while (!Process.WaitForExit(100) && DateTime.UtcNow < Started.AddMinutes(1))
        {
            if (File.Exists(log) && File.ReadLines(log).FirstOrDefault(line => line.Contains(text)) is { } line)
                return DateTimeOffset.Parse(line.Split(' ')[0]).UtcDateTime;
        }

        throw new InvalidOperationException($"The game never logged \"{text}\".");
    }

    /// <summary>Has the player that CI uses do something in the window.</summary>
    public void Play(params string[] steps) =>
        Report.Note(display.Command("bash", [Repository.PathOf(".ci/play"), $"{Process.Id}", DataFolder, .. steps]).Run().Trim());

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
        folder.Dispose();
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
