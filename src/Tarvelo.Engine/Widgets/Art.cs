using System.Collections.Concurrent;
using Svg.Skia;

namespace Tarvelo.Engine.Widgets;

/// <summary>The SVG pictures of the asset folder "art", by name, each read once for the whole process.</summary>
public static class Art
{
    static readonly ConcurrentDictionary<string, Lazy<SKPicture>> Loaded = new();
    static readonly Lock Reading = new();

    public static SKPicture Get(string name) => Loaded.GetOrAdd(name, static name => new Lazy<SKPicture>(() => Read(name))).Value;

    /// <summary>Reads pictures on another thread, so that no frame has to.</summary>
    public static Task Preload(IEnumerable<string> names) => Task.Run(() =>
    {
        foreach (var name in names)
            Get(name);
    });

    public static IEnumerable<string> Names()
    {
        var folder = Assets.PathOf("art");
        return Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));
    }

    /// <summary>Draws a picture as large as fits, centred.</summary>
    public static void DrawArt(this SKCanvas canvas, string name, SKRect area)
    {
        var picture = Get(name);
        var fitted = area.AspectFit(picture.CullRect.Size);
        var scale = fitted.Width / picture.CullRect.Width;
        canvas.DrawPicture(picture, SKMatrix.CreateScaleTranslation(scale, scale, fitted.Left, fitted.Top));
    }

    // Only the recorded picture is kept: the document that it came from is many times its size.
    static SKPicture Read(string name)
    {
        lock (Reading)
        {
            return new SKSvg().Load(Assets.PathOf($"art/{name}.svg"))
                ?? throw new InvalidDataException($"{name}.svg draws nothing.");
        }
    }
}
