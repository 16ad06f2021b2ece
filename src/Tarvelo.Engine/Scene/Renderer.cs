using System.Runtime.InteropServices;
using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

/// <summary>
/// Draws a stage onto a surface that keeps its pixels between frames. Each frame the tree is flattened to a list and compared
/// with the last one; only where they differ is anything drawn, and then mostly by copying cached sprites. The pixels that it
/// keeps between frames are in its <see cref="ImageCache"/>, its own unless it is given one to share with other renderers.
/// </summary>
public sealed partial class Renderer(Stage stage, ImageCache? images = null) : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKColorFilter?[] Tints = [null, Gain(1.08f, 0.02f), Gain(0.9f, 0), Greyed()];

    readonly SpriteCache sprites = new(images ?? new ImageCache(), ownsImages: images is null);
    readonly Damage damage = new();
    readonly SKPaint paint = new();
    readonly SKPictureRecorder recorder = new();
    readonly List<SKRectI> bands = [];
    readonly List<(int Top, int Bottom)> uncut = [];
    SKSurface? bandsOf;
    SKSurface[]? bandSurfaces;
    List<Item> items = [];
    List<Item> previous = [];
    Viewport viewport;
    int drawnVersion = -1;
    int framesAtSize;
    int stale;
    bool drawWhole = true;
    bool drewSprites;

    // Made once, so that a frame makes nothing for it.
    Func<SKRectI, SKRectI, bool>? mayCut;

    // Until it is told to look, Skia uses none of the processor's wider instructions. Nothing may be drawing meanwhile.
    static Renderer() => SKGraphics.Init();

    /// <summary>Fills the window beside the canvas.</summary>
    public SKColor Background { get; init; } = new(0xFF05061C);

    /// <summary>
    /// While the size changes, as when a window's edge is dragged, the sprites of the last size are stretched, and once it rests
    /// they are drawn anew a few at a time, so that no frame waits for all of them. Without this, a new size draws every sprite
    /// at once, and every picture is sharp.
    /// </summary>
    public bool StretchesWhileResized { get; init; }

    /// <summary>Whether a large area of a surface with pixels is drawn on every core; the pixels are the same either way.</summary>
    public bool PaintsOnEveryCore { get; set; } = true;

    /// <summary>Where it keeps the pixels that it draws from.</summary>
    public ImageCache Images => sprites.Images;

    /// <summary>
    /// Whether this renderer draws ahead, in the order that they will be needed, for another renderer on any thread that shares
    /// its images: the costly shared sprites that it lets go of are kept for the first that draws the same, over what the other
    /// has let go of (the later the sooner among them), and are forgotten by <see cref="ImageCache.ForgetDrawnAhead"/> unless
    /// taken meanwhile.
    /// </summary>
    public bool HandsOverSprites
    {
        get => sprites.HandsOver;
        set => sprites.HandsOver = value;
    }

    /// <summary>
    /// Whether the next frame has work of the renderer's own, with nothing else changing: a subtree drawn as one that was held
    /// back to show then, or sprites of the last size still to be drawn anew. A host that draws only for changes must not sleep
    /// while this holds.
    /// </summary>
    public bool HasPendingWork => !held.IsEmpty || stale > 0;

    /// <summary>How many of the last frame's items were flattened and compared afresh rather than kept from the frame before.</summary>
    internal int Walked { get; private set; }

    /// <summary>How many sprites it has drawn since it was made, rather than carried over or found in its images.</summary>
    internal int SpritesDrawn => sprites.Drawn;

    /// <summary>The surface has lost its pixels: the next frame is drawn whole.</summary>
    public void Invalidate() => drawWhole = true;

    /// <summary>Brings the surface up to date.</summary>
    /// <returns>The pixels that changed, valid until the next call; empty when nothing did.</returns>
    public ReadOnlySpan<SKRectI> Draw(SKSurface surface, Viewport view)
    {
        damage.Clear();
        if (view != viewport)
        {
            if (!StretchesWhileResized)
                Forget();
            (viewport, drawWhole, framesAtSize) = (view, true, 0);
        }

        framesAtSize = Math.Min(framesAtSize + 1, FramesUntilRested);
        if (!drawWhole && drawnVersion == stage.Version && held.IsEmpty && (stale == 0 || framesAtSize < FramesUntilRested))
            return [];

        Log.Current = stage.Log;
        var since = drawnVersion;
        drawnVersion = stage.Version;
        var window = new SKRectI(0, 0, view.Width, view.Height);
        if (drawWhole)
            damage.Add(window);
        if (!held.IsEmpty)
            damage.Add(held);
        // A sprite of the last size, still to be drawn anew, is found only by walking the whole list.
        var keeps = !drawWhole && stale == 0;
        (drawWhole, held) = (false, SKRectI.Empty);

        (items, previous) = (previous, items);
        items.Clear();
        BeginFlattening(keeps ? since : null);
        Flatten(stage.Root, Item.Root(view), reordered: false, items, found, keeper: this);
        Compare();
        ForgetTintedOutOfUse();
        Compose();
        ForgetChangedBackdrops();

        damage.OrderForPainting();
        damage.Trim(mayCut ??= MayCut);
        foreach (var area in damage.Rectangles)
            Paint(surface, area);
        return damage.Rectangles;
    }

    /// <summary>Draws the whole frame from the nodes themselves, with no sprites and no memory of the last frame.</summary>
    public void DrawWithoutCaches(SKCanvas canvas, Viewport view)
    {
        canvas.Clear(Background);
        DrawTree(canvas, stage.Root, Item.Root(view), paint);
    }

    public void Dispose()
    {
        Forget();
        sprites.Dispose();
        paint.Dispose();
        tinting.Dispose();
        recorder.Dispose();
        ForgetBandSurfaces();
    }

    internal static SKImage Capture(Node node, float scale)
    {
        var size = Vector2.Max(Vector2.Round(node.Size * scale), Vector2.One);
        var view = new Viewport((int)size.X, (int)size.Y, scale, -(node.Location + node.Position) * scale);
        var info = new SKImageInfo(view.Width, view.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var rasterizer = new Rasterizer();
        using var paint = new SKPaint();
        var image = rasterizer.Begin(info, canvas => DrawTree(canvas, node, Item.Root(view), paint));
        rasterizer.Finish();
        return image;
    }

    static void DrawTree(SKCanvas canvas, Node root, Item top, SKPaint paint)
    {
        var all = new List<Item>();
        Flatten(root, top, reordered: false, all);
        foreach (var item in all)
            DrawItem(canvas, item, paint);
    }

    // Carries sprites over from the last frame and marks what came, went, moved or changed.
    void Compare()
    {
        var before = CollectionsMarshal.AsSpan(previous);
        var now = CollectionsMarshal.AsSpan(items);
        var redrawable = framesAtSize < FramesUntilRested ? 0 : RedrawnPixelsAFrame;
        (stale, Walked) = (0, 0);
        changes.Clear();
        for (var i = 0; i < now.Length; i++)
        {
            ref var item = ref now[i];
            if (item.Kept)
                continue;

            Walked++;
            var node = item.Node!;
            var unchanged = false;
            if (node.DisplayIndex < before.Length && before[node.DisplayIndex].Node == node && !node.NeedsRepaint)
            {
                ref var old = ref before[node.DisplayIndex];
                (item.Sprite, old.Sprite) = (old.Sprite, null);
                unchanged = !item.Reordered && item.LooksLike(old);
                if (!unchanged)
                {
                    damage.Add(old.Area);
                    changes.Add((i, old.Area));
                }

                old.Node = null;
            }

            if (item.Sprite is { } left && left.Scale != viewport.Scale)
            {
                if (redrawable > 0)
                {
                    var size = SpriteCache.SizeOf(node, viewport.Scale);
                    redrawable -= (long)size.Width * size.Height;
                    sprites.Release(left);
                    (item.Sprite, unchanged) = (null, false);
                }
                else
                {
                    stale++;
                }
            }

            if (!unchanged)
            {
                damage.Add(item.Area);
                changes.Add((i, item.Area));
            }
            if (item.Sprite is null && node.Drawing != Drawing.Live)
                item.Sprite = sprites.Acquire(node, viewport.Scale);

            (node.DisplayIndex, node.NeedsRepaint) = (i, false);
            for (var above = item.Reordered ? node : null; above is not null; above = above.Parent)
                above.Reordered = false;
        }

        drewSprites = sprites.Finish();
        foreach (ref var old in before)
        {
            if (old.Node is { } node)
            {
                // Drawn anew, it is still in the list; otherwise it has gone.
                var index = node.DisplayIndex;
                damage.Add(old.Area);
                changes.Add((index < now.Length && now[index].Node == node ? index : Gone, old.Area));
            }
            sprites.Release(old.Sprite);
        }

        previous.Clear();
    }

    // A large area is recorded here, where the app's drawings must run, and played back in bands on every core: a whole window
    // at 1080x1920 is some ten layers of two million pixels, several times a frame's time on one core.
    void Paint(SKSurface surface, SKRectI area)
    {
        if (!PaintsOnEveryCore || !CutIntoBands(area) || BandSurfaces(surface) is not { } targets)
        {
            PaintOnOneCore(surface.Canvas, area, PixelsOf(surface));
            return;
        }

        PaintOnOneCore(recorder.BeginRecording(area), area);
        using var picture = recorder.EndRecording();
        Rasterizer.Play(picture, targets, bands);
    }

    // One surface for each band over the same pixels, kept while they are, so that a frame makes none.
    SKSurface[]? BandSurfaces(SKSurface surface)
    {
        if (surface == bandsOf)
            return bandSurfaces;

        ForgetBandSurfaces();
        using var pixels = surface.PeekPixels();
        if (pixels is null)
            return null;

        bandsOf = surface;
        bandSurfaces = [.. Enumerable.Range(0, MostBands).Select(_ => SKSurface.Create(pixels))];
        return bandSurfaces;
    }

    void ForgetBandSurfaces()
    {
        foreach (var band in bandSurfaces ?? [])
            band.Dispose();
        (bandsOf, bandSurfaces) = (null, null);
    }

    // Bands meet only where no live drawing that could come out otherwise when cut lies across them, so that the pixels are
    // those of the area painted on one core.
    bool CutIntoBands(SKRectI area)
    {
        if ((long)area.Width * area.Height < BandedFromPixels)
            return false;

        uncut.Clear();
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
        {
            if (item.Area.IntersectsWith(area) && CutsUnevenly(item))
                uncut.Add((item.Area.Top, item.Area.Bottom));
        }

        Rasterizer.Cut(area, bands, uncut);
        return bands.Count > 1;
    }

    // As between bands: no live drawing that could come out otherwise when cut may lie across the line between the two.
    bool MayCut(SKRectI overlap, SKRectI rest)
    {
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
        {
            if (item.Area.IntersectsWith(overlap) && item.Area.IntersectsWith(rest) && CutsUnevenly(item))
                return false;
        }

        return true;
    }

    /// <returns>Whether the item is drawn live, and could then come out otherwise where a clip cuts it than drawn whole.</returns>
    static bool CutsUnevenly(in Item item) => item.Sprite is null && !(item.IsUpright && item.Node!.CutsCleanly);

    /// <param name="pixels">Those of the canvas, when it is a surface's own rather than a recording: what lies under a change may then be kept.</param>
    void PaintOnOneCore(SKCanvas canvas, SKRectI area, Pixels? pixels = null)
    {
        var all = CollectionsMarshal.AsSpan(items);
        var first = all.Length - 1;
        while (first >= 0 && !all[first].Covers(area))
            first--;

        // What is drawn as one is drawn whole.
        foreach (var layer in asOne)
            first = first > layer.First && first < layer.End ? layer.First : first;

        canvas.Save();
        canvas.ClipRect(area);
        PaintItems(canvas, area, pixels is { } target ? DrawBackdrop(target, area, first) : first, all.Length);
        canvas.Restore();
    }

    /// <summary>Draws the items from <paramref name="first"/> up to <paramref name="end"/>, clipped to an area, over the background if none.</summary>
    void PaintItems(SKCanvas canvas, SKRectI area, int first, int end)
    {
        var all = CollectionsMarshal.AsSpan(items);
        if (first < 0)
            canvas.Clear(Background);

        var next = 0;
        for (var i = Math.Max(first, 0); i < end; i++)
        {
            while (next < asOne.Count && asOne[next].End <= i)
                next++;
            if (next < asOne.Count && asOne[next] is var layer && (layer.Image is not null || layer.Held) && i >= layer.First)
            {
                if (!layer.Held && layer.Area.IntersectsWith(area))
                    DrawLayer(canvas, layer);
                i = layer.End - 1;
            }
            else if (all[i].Area.IntersectsWith(area))
            {
                DrawItem(canvas, all[i], paint, TintedSprite(all[i]));
            }
        }
    }

    /// <param name="tinted">The item's sprite with its tint already applied, if there is one.</param>
    static void DrawItem(SKCanvas canvas, in Item item, SKPaint paint, SKImage? tinted = null)
    {
        var saved = canvas.Save();
        canvas.ClipRect(item.Area);
        var fade = Fading(item, paint, tinted is not null);
        if (item.Sprite is not { } sprite)
        {
            canvas.Concat(item.Matrix);
            DrawLive(canvas, item, fade);
        }
        else if (item.IsUpright && sprite.Scale == item.Scale)
        {
            canvas.DrawImage(tinted ?? sprite.Image, item.Corner.X - sprite.Bleed, item.Corner.Y - sprite.Bleed, default, fade);
        }
        else
        {
            // A sprite of another size is stretched only for a few frames, and the cheapest way will do.
            canvas.Concat(item.Matrix);
            canvas.Scale(1 / sprite.Scale);
            canvas.DrawImage(sprite.Image, -sprite.Bleed, -sprite.Bleed, sprite.Scale == item.Scale ? Smooth : default, fade);
        }

        canvas.RestoreToCount(saved);
    }

    /// <param name="tinted">What is drawn has its tint already.</param>
    /// <returns>The paint, set to the item's opacity and tint, or null when it has neither.</returns>
    static SKPaint? Fading(in Item item, SKPaint paint, bool tinted = false)
    {
        var tint = tinted ? Tint.None : item.Tint;
        if (item.Opacity >= 1 && tint == Tint.None)
            return null;

        paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(item.Opacity * 255));
        paint.ColorFilter = Tints[(int)tint];
        return paint;
    }

    static void DrawLive(SKCanvas canvas, in Item item, SKPaint? fade)
    {
        try
        {
            if (fade is null)
                item.Node!.Draw(canvas);
            else
                item.Node!.DrawFaded(canvas, item.Opacity, fade);
        }
        catch (Exception exception)
        {
            Log.Swallowed("Node/Draw", exception);
        }
    }

    void Forget()
    {
        foreach (var item in items)
            sprites.Release(item.Sprite);
        items.Clear();
        previous.Clear();
        ForgetLayers();
        ForgetTinted();
        ForgetBackdrops();
    }

    static SKColorFilter Gain(float gain, float lift) =>
        SKColorFilter.CreateColorMatrix([gain, 0, 0, 0, lift, 0, gain, 0, 0, lift, 0, 0, gain, 0, lift, 0, 0, 0, 1, 0]);

    static SKColorFilter Greyed() =>
        SKColorFilter.CreateColorMatrix([.2f, .35f, .07f, 0, .02f, .2f, .35f, .07f, 0, .03f, .2f, .35f, .12f, 0, .12f, 0, 0, 0, 1, 0]);
}
