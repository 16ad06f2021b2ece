/*
 * Starts the local server from the command line and keeps it up until SIGINT or SIGTERM. Main
 * folds the arguments into options and a port, then hands both to ServeAsync, which starts the
 * host and waits on a task that the signal handler completes. The exit code is 0 after help or a
 * requested stop, 1 when the server cannot run, and 2 for unreadable arguments.
 */
using System.Runtime.InteropServices;
using Tarvelo.LocalServer.Hosting;

namespace Tarvelo.LocalServer;

static class Program
{
    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; without it the result
    /// would be empty and the default would become relative to the working directory.
    /// </summary>
    static readonly string DefaultFolder = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tarvelo", "server");

    /// <summary>
    /// Must stay below DefaultFolder, as static fields are initialised in textual order and this
    /// text includes it.
    /// </summary>
    static readonly string Usage = $"""
        Tarvelo's local server: play money and bots, on this machine only.

          --port <number>     the loopback port (default {LocalBackendOptions.DefaultPort}; 0 takes a free one)
          --data-dir <path>   where accounts and the ledger are kept (default {DefaultFolder})
          --seed <number>     makes dice and bots repeatable (never a code or an id)
          --help              this text
        """;

    static async Task<int> Main(string[] args)
    {
        var options = new LocalBackendOptions { DataFolder = DefaultFolder, Log = Console.WriteLine };
        var port = LocalBackendOptions.DefaultPort;
        // Arguments are read in pairs, so an option without its value arrives as a chunk of one
        // and falls to the default case. A repeated option overrides the earlier one.
        foreach (var option in args.Chunk(2))
        {
            switch (option)
            {
                case ["--help" or "-h", ..]:
                    Console.WriteLine(Usage);
                    return 0;
                case ["--port", var text] when ushort.TryParse(text, out var number):
                    port = number;
                    break;
                case ["--data-dir", { Length: > 0 } folder]:
                    options = options with { DataFolder = folder };
                    break;
                case ["--seed", var text] when int.TryParse(text, out var seed):
                    options = options with { Random = new Random(seed) };
                    break;
                default:
                    Console.Error.WriteLine($"Cannot read \"{string.Join(' ', option)}\".\n\n{Usage}");
                    return 2;
            }
        }
        return await ServeAsync(options, port);
    }

    static async Task<int> ServeAsync(LocalBackendOptions options, int port)
    {
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered before the host starts, so a signal during startup is remembered and ends the
        // wait at once.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        if (port != 0 && await LocalServerHost.IsRunningAsync(port))
        {
            Console.Error.WriteLine($"A Tarvelo local server is already running on port {port}.");
            return 1;
        }
        try
        {
            await using var host = await LocalServerHost.StartAsync(options, port);
            Console.WriteLine($"Listening on {host.BaseUrl}, with its data in {options.DataFolder}. Ctrl+C stops it.");
            await stopped.Task;
            return 0;
        }
        catch (LocalServerException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the process alive for the host to be disposed.
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }
}
