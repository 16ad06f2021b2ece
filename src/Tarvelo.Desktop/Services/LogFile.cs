using System.Collections.Concurrent;
using System.Text;
using Tarvelo.Desktop.Startup;
using Tarvelo.Model.Server;

namespace Tarvelo.Desktop.Services;

/// <summary>
/// The log on disk, written by a thread of its own. A full file becomes the previous one, so there are never more than two.
/// Every line is scrubbed of secrets, since an exception's message may quote anything.
/// </summary>
sealed class LogFile : IDisposable
{
    const int MostWaitingLines = 4096;

    readonly BlockingCollection<Entry> waiting = new(MostWaitingLines);
    readonly string folder;
    readonly TimeProvider clock;
    readonly int mostBytes;
    readonly Thread writer;
    FileStream? file;

    public LogFile(string folder, TimeProvider clock, int mostBytes = 1 << 20)
    {
        (this.folder, this.clock, this.mostBytes) = (folder, clock, mostBytes);
        writer = new Thread(WriteAll) { Name = "Log", IsBackground = true };
        writer.Start();
    }

    public void Follow(LogBook book)
    {
        book.Written += Write;
        book.ExceptionSwallowed += Write;
    }

    /// <summary>Gets an exception that ends the process onto the disk first.</summary>
    public void RecordCrashes() => AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
    {
        Write(LogLevel.Error, $"Crashed: {crash.ExceptionObject}");
        Dispose();
    };

    public void Write(Exception exception) => Write(LogLevel.Error, exception.ToString());

    /// <summary>Never waits: a line that the disk cannot keep up with, or that comes after the end, is dropped.</summary>
    public void Write(LogLevel level, string text)
    {
        lock (waiting)
        {
            if (!waiting.IsAddingCompleted)
                waiting.TryAdd(new Entry(clock.GetUtcNow(), level, text));
        }
    }

    /// <summary>Waits until the last line is written.</summary>
    public void Dispose()
    {
        lock (waiting)
            waiting.CompleteAdding();
        writer.Join();
    }

    void WriteAll()
    {
        foreach (var (time, level, text) in waiting.GetConsumingEnumerable())
        {
            // Further lines are indented, so that text from outside cannot pass for an entry, nor move a terminal's cursor.
            var shown = Escape(Redaction.Scrub(text[..Math.Min(text.Length, mostBytes / 16)]).ReplaceLineEndings("\n    "));
            try
            {
                Append(Encoding.UTF8.GetBytes($"{time.UtcDateTime:O} {level} {shown}\n"));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // There is nowhere to report this. The next line tries again.
                Close();
            }
        }

        Close();
    }

    static string Escape(string text)
    {
        if (!text.Any(IsEscaped))
            return text;

        var escaped = new StringBuilder(text.Length + 16);
        foreach (var character in text)
        {
            if (IsEscaped(character))
                escaped.Append($"\\u{(int)character:x4}");
            else
                escaped.Append(character);
        }

        return escaped.ToString();

        static bool IsEscaped(char character) => char.IsControl(character) && character is not ('\n' or '\t');
    }

    void Append(byte[] entry)
    {
        file ??= Open();
        if (file.Position + entry.Length > mostBytes)
        {
            var full = file.Name;
            Close();
            File.Move(full, Path.Combine(folder, "tarvelo.previous.log"), overwrite: true);
            file = Open();
        }

        file.Write(entry);
    }

    FileStream Open() =>
        DataFolder.OpenForWriting(Path.Combine(DataFolder.Create(folder), "tarvelo.log"), FileMode.Append, FileShare.ReadWrite);

    void Close()
    {
        file?.Dispose();
        file = null;
    }

    sealed record Entry(DateTimeOffset Time, LogLevel Level, string Text);
}
