using System.IO.Pipes;
using System.Text;

namespace Tarvelo.Desktop.Startup;

/// <summary>
/// One game to a data folder. The first holds a lock file, which the system frees however the game ends, and listens on a pipe
/// whose name it leaves beside the lock; a later start hands its link through that pipe.
/// </summary>
sealed class SingleInstance(string folder, FileStream claim) : IDisposable
{
    const string LockFile = "instance.lock";
    const string PipeFile = "instance.pipe";
    const int Attempts = 50;
    const int MillisecondsPerAttempt = 100;
    const PipeOptions Options = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    readonly CancellationTokenSource closing = new();
    Task opening = Task.CompletedTask;
    NamedPipeServerStream? pipe;

    /// <returns>The claim on the folder, or null when a running game has been handed the link.</returns>
    /// <exception cref="StartupException">The folder is held by a game that does not answer.</exception>
    public static SingleInstance? ClaimOrHandOver(string folder, string? link)
    {
        // The other game may be starting, and not listen yet, or closing, and about to let go.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var claim = DataFolder.OpenForWriting(Path.Combine(folder, LockFile), FileMode.OpenOrCreate, FileShare.None);
                return new SingleInstance(folder, claim);
            }
            catch (IOException) when (File.Exists(Path.Combine(folder, LockFile)))
            {
                if (TryHandOver(folder, link))
                    return null;
                if (attempt == Attempts)
                    throw new StartupException($"Another Tarvelo is using {folder} and does not answer.");
                Thread.Sleep(MillisecondsPerAttempt);
            }
        }
    }

    /// <summary>Opens the pipe off the caller's thread; the task ends when it is open.</summary>
    /// <param name="started">Called on a pool thread for each later start, with its link if it had one.</param>
    public Task ListenAsync(Action<string?> started) => opening = Task.Run(() => Log.Guard("SingleInstance/Listen", () =>
    {
        // Short, because on Unix the name becomes part of a socket's path.
        var name = $"tarvelo-{Guid.NewGuid():N}"[..24];
        pipe = new NamedPipeServerStream(name, PipeDirection.In, 1, PipeTransmissionMode.Byte, Options);
        AtomicFile.Write(Path.Combine(folder, PipeFile), Encoding.UTF8.GetBytes(name));
        _ = ReceiveAsync(pipe, started, closing.Token);
    }));

    public void Dispose()
    {
        opening.Wait();
        closing.Cancel();
        closing.Dispose();
        pipe?.Dispose();
        claim.Dispose();
    }

    static async Task ReceiveAsync(NamedPipeServerStream pipe, Action<string?> started, CancellationToken closing)
    {
        try
        {
            while (true)
            {
                await pipe.WaitForConnectionAsync(closing);
                using var reader = new StreamReader(pipe, leaveOpen: true);
                var link = await reader.ReadToEndAsync(closing);
                pipe.Disconnect();
                started(link is "" ? null : link);
            }
        }
        catch (Exception exception)
        {
            if (!closing.IsCancellationRequested)
                Log.Swallowed("SingleInstance/Receive", exception);
        }
    }

    static bool TryHandOver(string folder, string? link)
    {
        try
        {
            var name = File.ReadAllText(Path.Combine(folder, PipeFile));
            using var pipe = new NamedPipeClientStream(".", name, PipeDirection.Out, Options);
            pipe.Connect(MillisecondsPerAttempt);
            pipe.Write(Encoding.UTF8.GetBytes(link ?? ""));
            return true;
        }
        catch (Exception exception) when (exception is IOException or TimeoutException or ArgumentException)
        {
            return false;
        }
    }
}
