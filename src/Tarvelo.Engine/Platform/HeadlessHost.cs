namespace Tarvelo.Engine.Platform;

/// <summary>Runs a stage with no window and no operating system: the caller ticks it, scripts its input and reads its pixels.</summary>
public sealed class HeadlessHost : IPlatform, IDisposable
{
    SKSurface? surface;

    /// <param name="images">Where the renderer keeps its pixels, shared with another renderer; its own if none.</param>
    public HeadlessHost(Vector2 canvas, TimeProvider clock, string dataFolder = "", ImageCache? images = null)
    {
        DataFolder = dataFolder;
        Stage = new Stage(canvas, this, clock);
        Renderer = new Renderer(Stage, images);
        Resize((int)canvas.X / 2, (int)canvas.Y / 2);
    }

    public Stage Stage { get; }

    public Renderer Renderer { get; }

    public Viewport Viewport { get; private set; }

    public string DataFolder { get; }

    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    /// <summary>False stands for a handler that fails to open a link.</summary>
    public bool CanOpenUrls { get; set; } = true;

    /// <summary>The schemes for which the machine says that it has a handler.</summary>
    public HashSet<string> HandledSchemes { get; } = ["http", "https", "mailto", "upi"];

    /// <summary>What the next picture dialog answers.</summary>
    public string? ImageToPick { get; set; }

    public bool HasQuit { get; private set; }

    public SKSurface Surface =>
        surface ??= SKSurface.Create(new SKImageInfo(Viewport.Width, Viewport.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));

    public void Resize(int width, int height)
    {
        Viewport = Viewport.Fit(Stage.Size, width, height);
        surface?.Dispose();
        surface = null;
        Renderer.Invalidate();
    }

    /// <inheritdoc cref="Renderer.Draw"/>
    public ReadOnlySpan<SKRectI> Draw() => Renderer.Draw(Surface, Viewport);

    public void SavePicture(string path)
    {
        Draw();
        using var picture = Surface.Snapshot();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Environment.CurrentManagedThreadId}";
        File.WriteAllBytes(draft, picture.ToPng());
        File.Move(draft, path, overwrite: true);
    }

    public bool OpenUrl(string url)
    {
        if (CanOpenUrls)
            OpenedUrls.Add(url);
        return CanOpenUrls;
    }

    public bool CanOpen(string scheme) => HandledSchemes.Contains(scheme);

    /// <summary>False stands for a machine without a picture dialog.</summary>
    public bool HasPictureDialog { get; set; } = true;

    public void PickImage(Action<string?> picked, Action unavailable) =>
        Stage.Queue.Post(() => (HasPictureDialog ? () => picked(ImageToPick) : unavailable)());

    public void KeepAwake() { }

    public void Quit() => HasQuit = true;

    public void Dispose()
    {
        Stage.Dispose();
        Renderer.Dispose();
        surface?.Dispose();
    }
}
