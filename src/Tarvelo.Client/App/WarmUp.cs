namespace Tarvelo.Client.App;

/// <summary>Loads and compiles, on another thread, what the frame thread would otherwise wait for the first time.</summary>
public static class WarmUp
{
    /// <summary>The native libraries, the fonts and the renderer.</summary>
    public static Task FirstFrame() => Task.Run(() =>
    {
        using var host = new HeadlessHost(new Vector2(256), TimeProvider.System);
        host.Stage.Root.Add([new Backdrop(), new Label("Tarvelo", Styles.Title), new Label("Tarvelo", Styles.Body)]);
        host.Stage.Tick();
        host.Draw();
    });

    /// <summary>The serializer.</summary>
    public static Task FirstReply() => Task.Run(() => Json.Read<AppDataVo>("{}"));
}
