using System.Collections.Concurrent;

namespace Tarvelo.Engine.Widgets;

/// <summary>The pictures that the build recorded from the SVG files in "art", by name, each read once for the whole process.</summary>
public static class Art
{
    static readonly ConcurrentDictionary<string, Lazy<SKPicture>> Loaded = new();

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
        return Directory.EnumerateFiles(folder, "*.skp", SearchOption.AllDirectories)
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

    static SKPicture Read(string name) =>
        SKPicture.Deserialize(File.ReadAllBytes(Assets.PathOf($"art/{name}.skp")))
            ?? throw new InvalidDataException($"The picture {name} is damaged.");
}
