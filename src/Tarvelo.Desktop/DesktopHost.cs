using System.Runtime.InteropServices;
using Tarvelo.Client.App;
using Tarvelo.Desktop.Services;
using Tarvelo.Desktop.Startup;
using Tarvelo.Desktop.Window;
using Tarvelo.Engine.Audio;
using Tarvelo.Engine.Net;
using Tarvelo.Model.Shell;

namespace Tarvelo.Desktop;

/// <summary>One run of the game in a window, from putting it together to taking it apart.</summary>
static class DesktopHost
{
    public static void Run(string folder, Task<Settings> loadingSettings, SingleInstance instance, string? link)
    {
        using var log = new LogFile(Path.Combine(folder, "logs"), TimeProvider.System);
        using var window = new GameWindow(AppRoot.Canvas.X / AppRoot.Canvas.Y);
        var platform = new DesktopPlatform(folder, window);
        var stage = new Stage(AppRoot.Canvas, platform, TimeProvider.System);
        platform.Queue = stage.Queue;
        log.Follow(stage.Log);
        log.RecordCrashes();

        using var preferences = DataFolder.Use(folder, () => new Preferences(Path.Combine(folder, "preferences.json")));
        var settings = loadingSettings.GetAwaiter().GetResult();
        using var server = new EmbeddedServer(settings, Path.Combine(folder, "server"), log);
        var mixer = new Mixer(Path.Combine(folder, "decoded-music"));
        using (stage)
        {
            if (link is not null)
                stage.NotifyLink(link);
            stage.Root.Add(new AppRoot(new AppHost(stage, settings, preferences, mixer, Network.Real(server.Ready), new Random())));

            using var frames = new FrameLoop(window, stage);
            window.Show();
            frames.RunFrame();

            // Whatever the first frame can do without comes after it.
            using var interrupt = QuitOn(PosixSignal.SIGINT, platform);
            using var terminate = QuitOn(PosixSignal.SIGTERM, platform);
            log.Write(LogLevel.Info, "The first frame is drawn.");
            WarmUp.FirstReply();
            WarmUp.FirstBoard(frames.Size.Width, frames.Size.Height).ContinueWith(_ => FreedMemory.GiveBackSoon());
            stage.Scenes.Unloaded.AddListener(_ => FreedMemory.GiveBackSoon());
            server.Start(failed: platform.Quit);
            instance.ListenAsync(handed => stage.Queue.Post(() => TakeOver(handed, window, stage)));
            window.SetIcon(Assets.PathOf("art/icon.png"));
            using var audio = new AudioDevice(mixer);

            frames.RunUntilClosed();
            stage.NotifyQuit();
        }

        if (server.Failure is { } failure)
            throw new StartupException(failure);
    }

    static void TakeOver(string? link, GameWindow window, Stage stage)
    {
        window.Raise();
        if (link is not null)
            stage.NotifyLink(link);
    }

    /// <summary>The first such signal closes the game in good order. Should that hang, a second one ends it.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal, IPlatform platform)
    {
        var count = 0;
        return PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = ++count == 1;
            platform.Quit();
        });
    }
}
