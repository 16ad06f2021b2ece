using Tarvelo.Client.App;
using Tarvelo.Desktop.Services;
using Tarvelo.Desktop.Startup;
using Tarvelo.Model.Shell;

namespace Tarvelo.Desktop;

static class Program
{
    // Windows' file dialog and drag and drop need a single-threaded apartment.
    [STAThread]
    static int Main(string[] arguments)
    {
        try
        {
            Run(CommandLine.Parse(arguments));
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or SettingsException)
        {
            Console.Error.WriteLine($"tarvelo: {exception.Message.ReplaceLineEndings(" ")}");
            return (exception as StartupException)?.ExitCode ?? 1;
        }
    }

    static void Run(CommandLine line)
    {
        if (line.WantsHelp || line.WantsVersion)
        {
            var version = typeof(Program).Assembly.GetName().Version!.ToString(3);
            Console.WriteLine(line.WantsHelp ? CommandLine.Usage : $"Tarvelo {version}");
            return;
        }

        FreedMemory.MapLargeBlocks();

        // Opening the window is mostly waiting, so other threads prepare the first frame meanwhile. The settings come first:
        // putting the app together waits for them, and the first frame for that.
        var settings = OnThreadOfItsOwn(() => Settings.Load(line.SettingsFile));
        WarmUp.FirstFrame();
        var wanted = line.DataDir ?? DataFolder.Default;
        var folder = DataFolder.Prepare(wanted);
        using var instance = DataFolder.Use(folder, () => SingleInstance.ClaimOrHandOver(folder, line.Link));
        if (instance is null)
            Console.WriteLine(line.Link is null ? "Tarvelo is already running." : "The link was handed to the running game.");
        else
            DesktopHost.Run(folder, settings, instance, line.Link);
    }

    /// <summary>The thread pool takes a while to start, and this work cannot wait for it.</summary>
    static Task<T> OnThreadOfItsOwn<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        (thread.IsBackground, thread.Name) = (true, "Settings");
        thread.Start();
        return done.Task;
    }
}
