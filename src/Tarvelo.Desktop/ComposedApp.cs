/*
 * Puts together the platform, the stage with the app's root on it, the preferences, the server and
 * the mixer, and takes them apart again. DesktopHost runs Compose on another thread while it opens
 * the window. It then gives the platform that window, and starts the server after the first frame.
 */
using Tarvelo.Client.App;
using Tarvelo.Desktop.Services;
using Tarvelo.Desktop.Startup;
using Tarvelo.Desktop.Window;
using Tarvelo.Engine.Audio;
using Tarvelo.Engine.Net;
using Tarvelo.Model.Shell;

namespace Tarvelo.Desktop;

/// <summary>The app on its stage, with what it stands on, put together before there is a window to show it in.</summary>
sealed class ComposedApp : IDisposable
{
    ComposedApp(DesktopPlatform platform, Stage stage, Preferences preferences, EmbeddedServer server, Mixer mixer,
        MessageTrace? messages) =>
        (Platform, Stage, Preferences, Server, Mixer, Messages) = (platform, stage, preferences, server, mixer, messages);

    public DesktopPlatform Platform { get; }

    public Stage Stage { get; }

    public Preferences Preferences { get; }

    public EmbeddedServer Server { get; }

    public Mixer Mixer { get; }

    /// <summary>Only while frames are traced.</summary>
    public MessageTrace? Messages { get; }

    /// <summary>Touches nothing of SDL, which the window starts meanwhile on the calling thread.</summary>
    public static ComposedApp Compose(string folder, Task<Settings> loadingSettings, LogFile log, string? link)
    {
        var platform = new DesktopPlatform(folder);
        var stage = new Stage(AppRoot.Canvas, platform, TimeProvider.System);
        // The stage needs the platform to be built and the platform needs the stage's queue, so
        // the queue is handed over afterwards.
        platform.Queue = stage.Queue;
        log.Follow(stage.Log);

        // Declared outside the try so that the catch can dispose of whatever exists by then. What
        // is still null was not reached.
        Preferences? preferences = null;
        EmbeddedServer? server = null;
        try
        {
            preferences = DataFolder.Use(folder, () => new Preferences(Path.Combine(folder, "preferences.json")));
            // Blocks until the settings are loaded. A failure comes out as the exception itself,
            // not wrapped in an AggregateException, so Program can recognise a SettingsException.
            var settings = loadingSettings.GetAwaiter().GetResult();
            server = new EmbeddedServer(settings, Path.Combine(folder, "server"), log);
            var mixer = new Mixer(Path.Combine(folder, "decoded-music"));
            if (link is not null)
                stage.NotifyLink(link);
            var (network, messages) = (Network.Real(server.Ready), FrameTrace.IsWanted ? new MessageTrace(stage.Queue) : null);
            // The sockets have to be wrapped before the host is given the network, or the app
            // would open them untraced.
            if (messages is not null)
                network = network with { OpenSocket = messages.Follow(network.OpenSocket) };
            stage.Root.Add(new AppRoot(new AppHost(stage, settings, preferences, mixer, network, new Random())));
            return new ComposedApp(platform, stage, preferences, server, mixer, messages);
        }
        catch
        {
            stage.Dispose();
            server?.Dispose();
            preferences?.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        // The stage goes first, because the app on it works with the preferences.
        Stage.Dispose();
        Server.Dispose();
        Preferences.Dispose();
    }
}
