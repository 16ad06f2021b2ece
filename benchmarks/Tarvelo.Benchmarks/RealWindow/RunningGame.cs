using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Tarvelo.Benchmarks.RealWindow;

/// <summary>
/// The published game in its window, with its own local server, on an empty data folder or a copy of <paramref name="from"/>.
/// It writes the cost of each frame to a trace beside the data folder.
/// </summary>
sealed class RunningGame : IDisposable
{
    // Longer than the player of CI waits for a game to end.
    static readonly TimeSpan PlayPatience = TimeSpan.FromMinutes(20), ClosePatience = TimeSpan.FromSeconds(30);

    readonly TempFolder folder = new();
    readonly Display display;
    string? window;

    public RunningGame(Builds builds, Display display, string? from = null)
    {
        this.display = display;
        if (from is not null)
            Copy(from, DataFolder);

        var (url, settings) = ($"http://127.0.0.1:{FreePort()}", Path.Combine(folder.Path, "settings.json"));
        File.WriteAllText(settings, File.ReadAllText(Repository.PathOf(".ci/settings.json")).Replace("SERVER", url));
        var start = display.Command(builds.Game, "--data-dir", DataFolder, "--settings", settings);
        start.Environment["TARVELO_FRAME_TRACE"] = TraceFile;
        Started = DateTime.UtcNow;
        Process = Process.Start(start)!;
    }

    public DateTime Started { get; }

    public Process Process { get; }

    public string DataFolder => Path.Combine(folder.Path, "data");

    string TraceFile => Path.Combine(folder.Path, "frames.trace");

    string Window => window ??= display
        .Command("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{Process.Id}", "--name", "^Tarvelo$")
        .Run(TimeSpan.FromMinutes(1)).Split('\n')[0];

    /// <summary>Resident memory now, in MB.</summary>
    public double ResidentMb => ReadStatus("VmRSS:");

    /// <summary>The most resident memory so far, in MB.</summary>
    public double PeakResidentMb => ReadStatus("VmHWM:");

    /// <summary>Waits for a line of the log, and returns the time at which the game wrote it.</summary>
    public DateTime WhenLogged(string text)
    {
        var log = Path.Combine(DataFolder, "logs", "tarvelo.log");
        while (!Process.WaitForExit(100) && DateTime.UtcNow < Started.AddMinutes(1))
        {
            if (File.Exists(log) && ReadShared(log).FirstOrDefault(line => line.Contains(text)) is { } line)
                return TimeOf(line);
        }

        throw new InvalidOperationException($"The game never logged \"{text}\".");
    }

    /// <summary>Whether a turn has been let run out, which the player of CI is told, since it would take that for a fault.</summary>
    public bool SatOut { get; set; }

    /// <summary>
    /// Waits for a line of the log that holds <paramref name="text"/>, written after <paramref name="after"/>, and returns it with
    /// its time.
    /// </summary>
    public (DateTime Time, string Text) NextLogged(string text, DateTime after, TimeSpan patience) =>
        NextLogged($"\"{text}\"", line => line.Contains(text, StringComparison.Ordinal), after, patience);

    /// <param name="awaited">What the line tells, for the message of a wait that failed.</param>
    public (DateTime Time, string Text) NextLogged(string awaited, Func<string, bool> match, DateTime after, TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        do
        {
            if (LogLines().FirstOrDefault(line => TimeOf(line) > after && match(line)) is { } found)
                return (TimeOf(found), found);
        }
        while (!Process.WaitForExit(100) && DateTime.UtcNow < until);

        throw new InvalidOperationException(Process.HasExited
            ? $"The game ended, with status {Process.ExitCode}, before it logged {awaited}."
            : $"The game had not logged {awaited} {patience.TotalSeconds:0} s after {after:HH:mm:ss.fff}.");
    }

    /// <summary>Has the player that CI uses do something in the window.</summary>
    public void Play(params string[] steps)
    {
        var play = display.Command("bash", [Repository.PathOf(".ci/play"), $"{Process.Id}", DataFolder, .. steps]);
        if (SatOut)
            play.Environment["SAT_OUT"] = "1";
        Report.Note(play.Run(PlayPatience).Trim());
    }

    /// <summary>Sets the size of the window's inside, in pixels, as the edge of a window is dragged.</summary>
    public void Resize(int width, int height) =>
        display.Command("xdotool", "windowsize", "--sync", Window, $"{width}", $"{height}").Run();

    /// <summary>Puts the window in the display's top left corner, where the largest size fits.</summary>
    public void MoveToCorner() => display.Command("xdotool", "windowmove", "--sync", Window, "0", "0").Run();

    /// <summary>The frames traced so far, which began after <paramref name="since"/>.</summary>
    public List<Frame> Frames(DateTime since = default) =>
        [.. Traced().Select(Frame.Parse).Where(frame => frame.Began >= since && frame.Ms >= 0)];

    /// <summary>The socket events taken in so far that arrived in the given time.</summary>
    public List<Message> Messages(DateTime since, DateTime until) =>
        [.. Traced().Where(line => line.StartsWith("m ", StringComparison.Ordinal)).Select(Message.Parse)
            .Where(message => message.Arrived >= since && message.Arrived <= until)];

    /// <summary>The display's rate, as the game reads it, in frames a second.</summary>
    public double DisplayRate => 1e6 / double.Parse(Traced().First(line => line.StartsWith("r ", StringComparison.Ordinal))[2..],
        CultureInfo.InvariantCulture);

    // The game hands its trace to the file every half second.
    List<string> Traced()
    {
        Thread.Sleep(TimeSpan.FromSeconds(0.7));
        return ReadShared(TraceFile);
    }

    /// <summary>
    /// Each panel's openings so far, from the log's line that it is opening to that it is shown, and the slowest frame that ran
    /// in that time.
    /// </summary>
    public List<Opening> Openings()
    {
        var frames = Frames();
        List<Opening> openings = [];
        Dictionary<string, DateTime> opening = [];
        foreach (var line in LogLines())
        {
            var text = line[(line.IndexOf(" Info ", StringComparison.Ordinal) + 6)..];
            if (text.EndsWith(" is opening.", StringComparison.Ordinal))
                opening[text[..text.IndexOf(' ')]] = TimeOf(line);
            else if (text.EndsWith(" is shown.", StringComparison.Ordinal) && opening.Remove(text[..text.IndexOf(' ')], out var from))
            {
                var to = TimeOf(line);
                var during = frames.Where(frame => frame.Began <= to && frame.Ended >= from).DefaultIfEmpty();
                openings.Add(new Opening(text[..text.IndexOf(' ')], from, during.Max(frame => frame?.Ms ?? 0)));
            }
        }

        return openings;
    }

    /// <summary>The share of one core that the whole process takes while nothing is done in the window.</summary>
    public double CpuPercent(TimeSpan settling, TimeSpan watching) => CpuPercent(settling, 1, watching)[0];

    /// <summary>The same in samples, one after another.</summary>
    public List<double> CpuPercent(TimeSpan settling, int samples, TimeSpan watching)
    {
        Thread.Sleep(settling);
        List<double> taken = [];
        for (var i = 0; i < samples; i++)
            taken.Add(CpuPercentUntil(DateTime.UtcNow + watching));
        return taken;
    }

    /// <summary>The share of one core that the whole process takes from now until <paramref name="until"/>.</summary>
    public double CpuPercentUntil(DateTime until)
    {
        Process.Refresh();
        var (used, began) = (Process.TotalProcessorTime, Stopwatch.GetTimestamp());
        if (until > DateTime.UtcNow)
            Thread.Sleep(until - DateTime.UtcNow);
        Process.Refresh();
        return 100 * (Process.TotalProcessorTime - used) / Stopwatch.GetElapsedTime(began);
    }

    /// <summary>Keeps the log so far beside the builds, where a run that failed can still be read, and says where.</summary>
    public void KeepLog(string name)
    {
        var kept = Repository.ArtifactOf($"benchmarks/{name}.log");
        File.WriteAllLines(kept, LogLines());
        Report.Note($"The game's log is kept in {kept}.");
    }

    /// <summary>Closes the game as the system would, in good order, and keeps its data folder.</summary>
    public void Close()
    {
        new ProcessStartInfo("kill", ["-TERM", $"{Process.Id}"]).Run();
        if (!Process.WaitForExit(ClosePatience))
            throw new TimeoutException($"The game had not closed {ClosePatience.TotalSeconds:0} s after it was asked to.");
    }

    public void Dispose()
    {
        if (!Process.HasExited)
            Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
        folder.Dispose();
    }

    /// <summary>The lines of the log so far. It turns over at a megabyte; the older half is read first.</summary>
    public IEnumerable<string> LogLines() => new[] { "tarvelo.previous.log", "tarvelo.log" }.Select(name => Path.Combine(DataFolder, "logs", name))
        .Where(File.Exists).SelectMany(ReadShared).Where(line => line.Length > 28 && line[27] == 'Z');

    double ReadStatus(string key) =>
        double.Parse(File.ReadLines($"/proc/{Process.Id}/status").First(line => line.StartsWith(key, StringComparison.Ordinal))
            [key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1000;

    public static DateTime TimeOf(string line) => DateTimeOffset.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture).UtcDateTime;

    // The game is still writing to these.
    static List<string> ReadShared(string path)
    {
        if (!File.Exists(path))
            return [];

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return lines;
    }

    public static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}

/// <summary>One frame of the game in its window: input, update, drawing and the copy to the window.</summary>
sealed record Frame(DateTime Began, double Ms, double UpdateMs, bool Drew)
{
    public DateTime Ended => Began.AddMilliseconds(Ms);

    public static Frame Parse(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 4 || !long.TryParse(parts[0], CultureInfo.InvariantCulture, out var ticks))
            return new Frame(default, -1, 0, false);

        var micros = (string part) => double.Parse(part, CultureInfo.InvariantCulture) / 1000;
        return new Frame(new DateTime(ticks, DateTimeKind.Utc), micros(parts[1]), micros(parts[2]), parts[3] == "1");
    }
}

sealed record Opening(string Panel, DateTime Began, double SlowestMs);

/// <summary>A socket event: when it arrived, and when the frame thread took it in.</summary>
sealed record Message(DateTime Arrived, DateTime TakenIn)
{
    public double WaitedMs => (TakenIn - Arrived).TotalMilliseconds;

    public static Message Parse(string line)
    {
        var parts = line.Split(' ');
        var time = (string part) => new DateTime(long.Parse(part, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        return new Message(time(parts[1]), time(parts[2]));
    }
}
