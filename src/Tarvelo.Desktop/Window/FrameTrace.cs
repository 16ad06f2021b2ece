using System.Globalization;
using System.Text;

namespace Tarvelo.Desktop.Window;

/// <summary>
/// When the environment names a file in TARVELO_FRAME_TRACE, each frame that did anything is written there as a line: when it
/// began (UTC ticks), what it took in microseconds, how much of that went on input and update, and 1 if it showed something.
/// Before a frame's line come those of the socket events that it took in: "m", when each arrived and when it was taken in
/// (UTC ticks). The first line, "r" and microseconds, is the display's refresh interval. The benchmark reads it.
/// </summary>
sealed class FrameTrace : IDisposable
{
    const string Variable = "TARVELO_FRAME_TRACE";
    static readonly TimeSpan FlushEvery = TimeSpan.FromSeconds(0.5);

    readonly StreamWriter file;
    DateTime flushed;

    internal FrameTrace(string path) =>
        file = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), 1 << 16);

    public static bool IsWanted => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 };

    public static FrameTrace? FromEnvironment(TimeSpan refreshInterval)
    {
        if (!IsWanted)
            return null;

        var trace = new FrameTrace(Environment.GetEnvironmentVariable(Variable)!);
        trace.file.Write(string.Create(CultureInfo.InvariantCulture, $"r {(long)refreshInterval.TotalMicroseconds}\n"));
        return trace;
    }

    // Formats into the stack, so that tracing adds no garbage to the frames that it measures.
    public void Add(DateTime began, TimeSpan took, TimeSpan updating, bool drew)
    {
        Span<char> line = stackalloc char[64];
        began.Ticks.TryFormat(line, out var length, provider: CultureInfo.InvariantCulture);
        foreach (var part in (ReadOnlySpan<TimeSpan>)[took, updating])
        {
            line[length++] = ' ';
            ((long)part.TotalMicroseconds).TryFormat(line[length..], out var written, provider: CultureInfo.InvariantCulture);
            length += written;
        }

        line[length++] = ' ';
        line[length++] = drew ? '1' : '0';
        line[length++] = '\n';
        file.Write(line[..length]);
        Flush(began);
    }

    public void AddMessage(DateTime arrived, DateTime takenIn)
    {
        Span<char> line = stackalloc char[48];
        line[0] = 'm';
        var length = 1;
        foreach (var time in (ReadOnlySpan<DateTime>)[arrived, takenIn])
        {
            line[length++] = ' ';
            time.Ticks.TryFormat(line[length..], out var written, provider: CultureInfo.InvariantCulture);
            length += written;
        }

        line[length++] = '\n';
        file.Write(line[..length]);
    }

    /// <summary>Hands what has been written to the file, if it has waited long enough.</summary>
    public void Flush(DateTime now)
    {
        if (now - flushed < FlushEvery)
            return;

        file.Flush();
        flushed = now;
    }

    public void Dispose() => file.Dispose();
}
