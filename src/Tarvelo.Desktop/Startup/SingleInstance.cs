using System.IO.Pipes;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Tarvelo.Desktop.Startup;

/// <summary>
/// One game to a data folder. The first holds a lock file, which the system frees however the game ends, and listens on a pipe
/// whose name it leaves beside the lock; a later start hands its link through that pipe. On Unix the pipe is a socket file in
/// the temporary folder, which the game removes as it closes, also when a library ends the process (as the X library does when
/// the window is destroyed under it), and the next start on the folder removes after a kill.
/// </summary>
sealed partial class SingleInstance(string folder, FileStream claim) : IDisposable
{
    const string LockFile = "instance.lock";
    const string PipeFile = "instance.pipe";
    const int Attempts = 50;
    const int MillisecondsPerAttempt = 100;
    const PipeOptions Options = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    // The socket to remove should the process end without unwinding; read on the way out, so kept where that can reach.
    static volatile string? socketAtExit;
    static int exitHooked;

    readonly CancellationTokenSource closing = new();
    Task opening = Task.CompletedTask;
    NamedPipeServerStream? pipe;
    string? socket;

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

                // With the lock held, the pipe named beside it is a killed game's, unless the folder was copied from a running one.
                DeleteSocket(RecordedPipe(folder));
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
        // Short, because on Unix a socket's path is. There a rooted name is the socket's path, so that it is known to delete.
        var name = $"tarvelo-{Guid.NewGuid():N}"[..24];
        if (!OperatingSystem.IsWindows())
            name = Path.Combine(Path.GetTempPath(), name);
        pipe = new NamedPipeServerStream(name, PipeDirection.In, 1, PipeTransmissionMode.Byte, Options);
        socket = name;
        RemoveAtExit(name);
        AtomicFile.Write(Path.Combine(folder, PipeFile), Encoding.UTF8.GetBytes(name));
        _ = ReceiveAsync(pipe, started, closing.Token);
    }));

    public void Dispose()
    {
        opening.Wait();
        closing.Cancel();
        closing.Dispose();
        pipe?.Dispose();
        socketAtExit = null;
        DeleteSocket(socket);
        claim.Dispose();
    }

    /// <summary>
    /// A library that meets a fatal error calls the C library's exit, which runs no managed code but its own exit handlers; the
    /// runtime removes its files there, and so do we.
    /// </summary>
    static unsafe void RemoveAtExit(string path)
    {
        socketAtExit = path;
        if (OperatingSystem.IsWindows() || Interlocked.Exchange(ref exitHooked, 1) == 1)
            return;
        try
        {
            _ = AtExit(&OnExit, 0, 0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            Log.Warning($"The pipe's socket will outlast an abrupt exit: {exception.Message}");
        }
    }

    [UnmanagedCallersOnly]
    static void OnExit(nint argument)
    {
        try
        {
            if (socketAtExit is { } path)
                File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next start on the folder deletes it.
        }
    }

    // The C library's atexit is a macro over this, which it exports under this name alone.
    [LibraryImport("libc", EntryPoint = "__cxa_atexit")]
    private static unsafe partial int AtExit(delegate* unmanaged<nint, void> handler, nint argument, nint library);

    static async Task ReceiveAsync(NamedPipeServerStream pipe, Action<string?> started, CancellationToken closing)
    {
        try
        {
            while (true)
            {
                await pipe.WaitForConnectionAsync(closing);
                using var reader = new StreamReader(pipe, leaveOpen: true);
                var message = await reader.ReadToEndAsync(closing);
                pipe.Disconnect();

                // A connection that says nothing only asked whether the game is still there.
                if (message is [.. var link, '\n'])
                    started(link is "" ? null : link);
            }
        }
        catch (Exception exception)
        {
            if (!closing.IsCancellationRequested)
                Log.Swallowed("SingleInstance/Receive", exception);
        }
    }

    static string? RecordedPipe(string folder)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, PipeFile));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Deletes a pipe's socket file, if the name is one that this game gives, and so nothing else.</summary>
    /// <param name="name">As recorded: an earlier version recorded a bare name, whose socket the runtime put in the temporary folder.</param>
    static void DeleteSocket(string? name)
    {
        if (OperatingSystem.IsWindows() || name is null)
            return;

        // A game that closed took its socket with it, which is the usual case, and then there is nothing to weigh.
        var path = Path.IsPathRooted(name) ? name : Path.Combine(Path.GetTempPath(), $"CoreFxPipe_{name}");
        if (!File.Exists(path) || Path.GetDirectoryName(path) != Path.TrimEndingDirectorySeparator(Path.GetTempPath())
            || !SocketName().IsMatch(Path.GetFileName(path)) || !IsDead(path))
            return;

        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The pipe's socket {path} could not be deleted: {exception.Message}");
        }
    }

    /// <summary>Whether nothing listens on the socket: a copy of the data folder may name another game's.</summary>
    static bool IsDead(string path)
    {
        using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { Blocking = false };
        try
        {
            probe.Connect(new UnixDomainSocketEndPoint(path));
            return false;
        }
        catch (SocketException refused)
        {
            return refused.SocketErrorCode == SocketError.ConnectionRefused;
        }
    }

    [GeneratedRegex("^(CoreFxPipe_)?tarvelo-[0-9a-f]{16}$")]
    private static partial Regex SocketName();

    static bool TryHandOver(string folder, string? link)
    {
        try
        {
            var name = File.ReadAllText(Path.Combine(folder, PipeFile));
            using var pipe = new NamedPipeClientStream(".", name, PipeDirection.Out, Options);
            pipe.Connect(MillisecondsPerAttempt);
            pipe.Write(Encoding.UTF8.GetBytes($"{link}\n"));
            return true;
        }
        catch (Exception exception) when (exception is IOException or TimeoutException or ArgumentException)
        {
            return false;
        }
    }
}
