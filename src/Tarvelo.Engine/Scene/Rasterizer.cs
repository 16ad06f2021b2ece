using System.Diagnostics;
using System.Runtime.CompilerServices;
using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

/// <summary>
/// Turns drawings into images. A small one is drawn at once. A larger one is only recorded, so that all of the app's code runs on
/// the frame thread, and <see cref="Finish"/> then plays the recordings back on every core, the largest in several bands.
/// </summary>
sealed class Rasterizer
{
    // What Paint cuts, on whichever thread paints.
    [ThreadStatic]
    static List<SKRectI>? cutHere;

    readonly List<Band> bands = [];
    readonly List<SKRectI> cut = [];

    /// <param name="cost">Given the time that drawing it takes, on every core together, once it is drawn.</param>
    /// <returns>An image that must not be used or disposed before <see cref="Finish"/>.</returns>
    public SKImage Begin(SKImageInfo info, Action<SKCanvas> draw, StrongBox<long>? cost = null)
    {
        var (image, began) = (SKImage.Create(info), Stopwatch.GetTimestamp());
        var pixels = info.Width * info.Height;
        if (pixels < RecordedFromPixels)
        {
            PaintOne(image, info.Rect, draw);
            cost?.Value += Stopwatch.GetTimestamp() - began;
            return image;
        }

        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(info.Rect));
        var picture = recorder.EndRecording();
        cost?.Value += Stopwatch.GetTimestamp() - began;

        Cut(info.Rect, cut);
        foreach (var band in cut)
            bands.Add(new Band(image, picture, band, cost));

        return image;
    }

    public void Finish()
    {
        if (bands.Count > 0)
            PlayBands();
    }

    // Each core takes the next band when it is free, since bands differ widely in cost.
    void PlayBands()
    {
        var taken = -1;
        Parallel.For(0, Math.Min(bands.Count, Environment.ProcessorCount), _ =>
        {
            while (Interlocked.Increment(ref taken) is var next && next < bands.Count)
            {
                var (band, began) = (bands[next], Stopwatch.GetTimestamp());
                PaintOne(band.Image, band.Area, canvas => canvas.DrawPicture(band.Picture));
                if (band.Cost is { } cost)
                    Interlocked.Add(ref cost.Value, Stopwatch.GetTimestamp() - began);
            }
        });
        bands.ForEach(band => band.Picture.Dispose());
        bands.Clear();
    }

    /// <summary>
    /// Clears an area of an image and draws into it, in bands on every core: <paramref name="draw"/> runs on each, with a canvas
    /// cut to its band, and must be safe to.
    /// </summary>
    public static void Paint(SKImage image, SKRectI area, Action<SKCanvas> draw)
    {
        var cut = cutHere ??= [];
        Cut(area, cut);
        Parallel.For(0, cut.Count, i => PaintOne(image, cut[i], draw));
    }

    /// <summary>Plays a picture into pixels, each band of them on a core of its own.</summary>
    /// <param name="targets">A surface over the pixels for each band.</param>
    public static void Play(SKPicture picture, SKSurface[] targets, List<SKRectI> bands) =>
        Parallel.For(0, bands.Count, i =>
        {
            var canvas = targets[i].Canvas;
            canvas.Save();
            canvas.ClipRect(bands[i]);
            canvas.DrawPicture(picture);
            canvas.Restore();
        });

    /// <summary>
    /// Cuts an area into the bands that the cores paint, the one way that everything here is cut. Their count follows from the
    /// size alone, so that every machine paints the same pixels; and a cut never crosses a drawing that <paramref name="uncut"/>
    /// lists by its rows, one that would come out otherwise were it cut, but moves down to the first row below it.
    /// </summary>
    public static void Cut(SKRectI area, List<SKRectI> into, List<(int Top, int Bottom)>? uncut = null)
    {
        into.Clear();
        var (top, count) = (area.Top, Math.Clamp(area.Width * area.Height / PixelsABand, 1, MostBands));
        for (var i = 1; i < count; i++)
        {
            var cut = Math.Min(Below(area.Top + area.Height * i / count), area.Bottom);
            if (cut <= top)
                continue;
            into.Add(new SKRectI(area.Left, top, area.Right, cut));
            top = cut;
        }

        if (top < area.Bottom)
            into.Add(new SKRectI(area.Left, top, area.Right, area.Bottom));

        int Below(int row)
        {
            for (var moved = uncut is not null; moved;)
            {
                moved = false;
                foreach (var (from, to) in uncut!)
                {
                    if (from < row && row < to)
                        (row, moved) = (to, true);
                }
            }

            return row;
        }
    }

    static void PaintOne(SKImage image, SKRectI area, Action<SKCanvas> draw)
    {
        using var pixels = image.PeekPixels();
        using var surface = SKSurface.Create(pixels);
        surface.Canvas.ClipRect(area);
        surface.Canvas.Clear(image.AlphaType == SKAlphaType.Opaque ? SKColors.Black : SKColors.Transparent);
        draw(surface.Canvas);
    }

    sealed record Band(SKImage Image, SKPicture Picture, SKRectI Area, StrongBox<long>? Cost);
}
