using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;

namespace Tarvelo.Client.Integrations;

/// <summary>
/// A file of timed JSON objects, one a line, for its owner alone and written in the background. When it is full it becomes
/// the previous file ("name.1"), replacing the one before, so the two never hold more than twice the limit.
/// </summary>
sealed class JsonLinesFile(string path, TimeProvider clock, int mostBytes = 512 * 1024) : IDisposable
{
    const int MostWaiting = 1000;

    readonly ConcurrentQueue<JsonObject> waiting = new();
    readonly Lock gate = new();
    Task writing = Task.CompletedTask;

    /// <summary>Takes over the entry. Any thread may call; entries are dropped rather than piled up behind a slow disk.</summary>
    public void Append(JsonObject entry)
    {
        if (waiting.Count >= MostWaiting)
            return;

        entry.Insert(0, "time", clock.GetUtcNow());
        waiting.Enqueue(entry);
        lock (gate)
            writing = writing.ContinueWith(_ => WriteWaiting(), TaskScheduler.Default);
    }

    /// <summary>Waits until the last entry is on disk.</summary>
    public void Dispose() => writing.Wait();

    void WriteWaiting()
    {
        while (waiting.TryDequeue(out var entry))
        {
            try
            {
                Write(Encoding.UTF8.GetBytes(entry.ToJsonString() + "\n"));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full or read-only disk costs the entry, never the game.
            }
        }
    }

    void Write(byte[] line)
    {
        if (line.Length > mostBytes)
            return;

        var file = new FileInfo(path);
        if (!file.Exists)
            file.Directory!.Create();
        else if (file.Length + line.Length > mostBytes)
            File.Move(path, path + ".1", overwrite: true);

        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using var stream = new FileStream(path, options);
        stream.Write(line);
    }
}
