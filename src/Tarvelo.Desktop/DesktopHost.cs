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
        log.RecordCrashes();

        // Opening the window is mostly waiting on the display, and putting the app together is not, so they go side by side.
        var composing = Task.Run(() => ComposedApp.Compose(folder, loadingSettings, log, link));
        using var window = OpenWindow(composing);
        using var app = composing.GetAwaiter().GetResult();
        var (platform, stage, server) = (app.Platform, app.Stage, app.Server);
        platform.Window = window;

        // The stage made its log current where it was put together. Until its first frame does so here, say it here too.
        Log.Current = stage.Log;
        using var images = new ImageCache();
        using (var frames = new FrameLoop(window, stage, images, app.Messages))
        {
            window.Show();
            frames.RunFrame();

            // Whatever the first frame can do without comes after it.
            using var interrupt = QuitOn(PosixSignal.SIGINT, platform);
            using var terminate = QuitOn(PosixSignal.SIGTERM, platform);
            log.Write(LogLevel.Info, "The first frame is drawn.");
            WarmUp.FirstReply();
            WarmUp.FirstBoard(images, () => frames.Size).ContinueWith(_ => FreedMemory.GiveBackSoon());
            WarmUp.Window = (images, () => frames.Size);
            stage.Scenes.Unloaded.AddListener(_ =>
            {
                FreedMemory.GiveBackSoon();
                WarmUp.LobbyAhead();
            });

            // By a game's board, the sign-in and the lobby have taken what was drawn ahead for them, and the rest is of no use once
            // the board has taken its picture, in the frame after the one that made its scene.
            stage.Scenes.Loaded.AddListener(_ => stage.Jobs.After(0, () => stage.Jobs.After(0, () =>
            {
                if (images.ForgetDrawnAhead())
                    FreedMemory.GiveBackSoon();
            })));
            server.Start(failed: platform.Quit);
            instance.ListenAsync(handed => stage.Queue.Post(() => TakeOver(handed, window, stage)));
            window.SetIcon(Assets.PathOf("art/icon.png"));
            using var audio = new AudioDevice(app.Mixer);

            frames.RunUntilClosed();
            stage.NotifyQuit();
        }

        if (server.Failure is { } failure)
            throw new StartupException(failure);
    }

    /// <summary>Should the window fail, the app that was put together meanwhile is taken apart before the failure is told.</summary>
    static GameWindow OpenWindow(Task<ComposedApp> composing)
    {
        try
        {
            return new GameWindow(AppRoot.Canvas.X / AppRoot.Canvas.Y);
        }
        catch
        {
            Task.WhenAny(composing).Wait();
            if (composing.IsCompletedSuccessfully)
                composing.Result.Dispose();
            throw;
        }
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
