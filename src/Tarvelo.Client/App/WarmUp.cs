using Tarvelo.Engine.Net;

namespace Tarvelo.Client.App;

/// <summary>Loads and compiles, on other threads, what the frame thread would otherwise wait for the first time.</summary>
public static class WarmUp
{
    public static void FirstFrame()
    {
        Art.Preload(["logo"]);
        Task.Run(DrawUnseenFrame);
        Task.Run(() => Network.Real().Handler.Dispose());
    }

    public static void FirstReply() => Task.Run(() => Json.Read<AppDataVo>("{}"));

    // The native libraries, the fonts, layout and the renderer.
    static void DrawUnseenFrame()
    {
        using var host = new HeadlessHost(new Vector2(32), TimeProvider.System);
        host.Stage.Root.Add([new Backdrop(), new Label("Tarvelo", Styles.Title), new Label("Tarvelo", Styles.Body)]);
        host.Stage.Tick();
        host.Draw();
    }
}
