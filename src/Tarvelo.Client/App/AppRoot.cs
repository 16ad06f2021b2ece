using Tarvelo.Client.Server;

namespace Tarvelo.Client.App;

/// <summary>All that the app takes from whoever runs it: a window and the network, or their stand-ins in a test.</summary>
public sealed record AppHost(Stage Stage, Settings Settings, Preferences Preferences, Mixer Mixer, Network Network, Random Random);

/// <summary>The root of the app scene. Adding it to a stage starts the game.</summary>
public sealed class AppRoot(AppHost host) : Node
{
    /// <summary>The size of the stage that the app is laid out for.</summary>
    public static Vector2 Canvas => Metrics.Canvas;

    protected override void OnCreate()
    {
        Debugger.Init(host.Settings.LogSettings);
        var context = new AppContext(host, Jobs);
        Context = context;

        var panels = new PanelManager();
        Add([new AppManager(), new AudioManager(host.Mixer), panels, new BlockerScreenView(), new NoticeLayer()]);
        context.Launch(panels);
    }
}
