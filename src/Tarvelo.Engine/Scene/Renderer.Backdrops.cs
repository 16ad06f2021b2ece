using System.Runtime.InteropServices;
using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

// Under what changes every frame, a glow that pulses or a ring that fills, lie layers that do not: the sky, the board, a seat.
// Once an area has changed over the same lowest item for a few frames with nothing under it changing, what lies under that item
// there is put together as one picture, and copied from then on in place of all of its layers, until one of them changes.
public sealed partial class Renderer
{
    /// <summary>The index in <see cref="changes"/> of an item that has left the list.</summary>
    const int Gone = -1;

    /// <summary>The items that changed this frame, by their index in the list, and those that went, with their areas.</summary>
    readonly List<(int Index, SKRectI Area)> changes = [];

    readonly List<Backdrop> backdrops = [];
    Pixels? pixels;

    /// <summary>Where a surface keeps its pixels.</summary>
    readonly record struct Pixels(SKSurface Of, nint Address, SKImageInfo Info, int RowBytes);

    /// <returns>The surface's pixels, if it has them in memory.</returns>
    Pixels? PixelsOf(SKSurface surface)
    {
        if (pixels?.Of == surface)
            return pixels;

        using var pixmap = surface.PeekPixels();
        pixels = pixmap is null ? null : new Pixels(surface, pixmap.GetPixels(), pixmap.Info, pixmap.RowBytes);
        return pixels;
    }

    /// <summary>What lies under an item within an area, and how long it has lain still.</summary>
    sealed class Backdrop(ImageCache images) : IDisposable
    {
        CachedImage? picture;

        public SKRectI Area;
        public Node? Over;

        /// <summary>Pixels enough for the area, kept while they are, so that a backdrop drawn anew makes none.</summary>
        public SKSurface? Surface;

        public SKPixmap? Pixels;

        /// <summary>The pixels show what lies under the item now.</summary>
        public bool Drawn;

        /// <summary>Frames since the one that found it in which nothing under the item changed.</summary>
        public int StillFor;

        public int Used;

        /// <summary>New pixels of the size, in place of the last.</summary>
        public void Make(int width, int height)
        {
            Dispose();
            picture = images.Add(new CachedImage(SKImage.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul))));
            Pixels = picture.Image.PeekPixels();
            Surface = SKSurface.Create(Pixels);
        }

        public void Dispose()
        {
            Surface?.Dispose();
            Pixels?.Dispose();
            images.Release(picture);
            (picture, Surface, Pixels, Drawn) = (null, null, null, false);
        }
    }

    /// <returns>The first item still to draw: past the backdrop, when one was drawn.</returns>
    int DrawBackdrop(Pixels target, SKRectI area, int first)
    {
        if (LowestChange(area, first) is not { } over)
            return first;

        var (node, backdrop, oldest) = (items[over].Node!, (Backdrop?)null, (Backdrop?)null);
        foreach (var kept in backdrops)
        {
            if (kept.Over == node && kept.Area.Contains(area) && (backdrop is null || kept.Area == area))
                backdrop = kept;
            if (oldest is null || kept.Used < oldest.Used)
                oldest = kept;
        }

        // What bobs or sways finds a new area in every frame, each close to the last: a backdrop over the same item that it
        // overlaps grows to take them all in.
        backdrop ??= Grown(node, area, over);
        if (backdrop is null)
        {
            // What moves on finds a new area every frame, and is never put together. A free one is taken first, then the one
            // least lately used.
            if (backdrops.Count < MostBackdrops)
                backdrops.Add(oldest = new Backdrop(sprites.Images));
            (oldest!.Area, oldest.Over, oldest.Used, oldest.Drawn, oldest.StillFor) = (area, node, flattenings, false, 0);
            return first;
        }

        backdrop.Used = flattenings;
        if (!backdrop.Drawn)
        {
            if (backdrop.StillFor < FramesStillBeforeKept)
                return first;

            // It grows to the largest area that it has held, so that areas of other shapes in turn make no new pixels.
            var whole = backdrop.Area;
            if (backdrop.Pixels is not { } fits || fits.Width < whole.Width || fits.Height < whole.Height)
            {
                var (width, height) = (Math.Max(whole.Width, backdrop.Pixels?.Width ?? 0), Math.Max(whole.Height, backdrop.Pixels?.Height ?? 0));
                backdrop.Make(width, height);
            }

            // From the bottom: what covers this area need not cover the backdrop's.
            var canvas = backdrop.Surface!.Canvas;
            canvas.Save();
            canvas.Translate(-whole.Left, -whole.Top);
            canvas.ClipRect(whole);
            PaintItems(canvas, whole, -1, over);
            canvas.Restore();
            backdrop.Drawn = true;
        }

        // Copied row by row into the surface's memory, the cheapest way there is.
        var into = target.Info.WithSize(area.Width, area.Height);
        var (left, top) = (area.Left - backdrop.Area.Left, area.Top - backdrop.Area.Top);
        backdrop.Pixels!.ReadPixels(into, target.Address + area.Top * target.RowBytes + area.Left * into.BytesPerPixel, target.RowBytes, left, top);
        return over;
    }

    /// <returns>A backdrop over the same item whose area, grown to take in this one, costs at most twice the two; drawn anew.</returns>
    Backdrop? Grown(Node node, SKRectI area, int over)
    {
        foreach (var kept in backdrops)
        {
            if (kept.Over != node || !kept.Area.IntersectsWith(area))
                continue;

            var union = SKRectI.Union(kept.Area, area);
            if ((long)union.Width * union.Height > 2 * ((long)area.Width * area.Height + (long)kept.Area.Width * kept.Area.Height))
                return null;
            if (DrawnAsOneUnder(over, union))
                return null;

            (kept.Area, kept.Drawn) = (union, false);
            return kept;
        }

        return null;
    }

    /// <returns>The lowest item over <paramref name="first"/> that changed within the area, with enough still layers under it.</returns>
    int? LowestChange(SKRectI area, int first)
    {
        var lowest = int.MaxValue;
        foreach (var (index, changed) in CollectionsMarshal.AsSpan(changes))
        {
            if (changed.IntersectsWith(area))
                lowest = Math.Min(lowest, index);
        }

        if (lowest == int.MaxValue || lowest < first + FewestLayersKept)
            return null;

        return DrawnAsOneUnder(lowest, area) ? null : lowest;
    }

    // What is drawn as one may show a frame after its items came, with no change of theirs: it is never kept under another.
    bool DrawnAsOneUnder(int over, SKRectI area)
    {
        foreach (var layer in asOne)
        {
            if (layer.First < over && layer.Area.IntersectsWith(area))
                return true;
        }

        return false;
    }

    // After the comparison: a backdrop under which anything came, went or changed no longer shows what lies there.
    void ForgetChangedBackdrops()
    {
        foreach (var backdrop in backdrops)
        {
            if (backdrop.Over is null)
                continue;

            // Its item gone, it lies free, and its pixels wait for the next that is found.
            var over = backdrop.Over.DisplayIndex;
            if (over >= items.Count || items[over].Node != backdrop.Over)
            {
                (backdrop.Over, backdrop.Drawn, backdrop.Used) = (null, false, -1);
                continue;
            }

            backdrop.StillFor++;
            foreach (var (index, changed) in CollectionsMarshal.AsSpan(changes))
            {
                if (index < over && changed.IntersectsWith(backdrop.Area))
                    (backdrop.StillFor, backdrop.Drawn) = (0, false);
            }
        }
    }

    void ForgetBackdrops()
    {
        foreach (var backdrop in backdrops)
            backdrop.Dispose();
        backdrops.Clear();
    }
}
