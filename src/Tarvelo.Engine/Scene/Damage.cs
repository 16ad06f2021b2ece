using System.Runtime.InteropServices;
using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

/// <summary>
/// The parts of the screen that must be drawn again, kept as a few rectangles that do not overlap. Two that overlap become one
/// unless the box around both would hold many pixels that neither does, as a glow over a base and another over the seat below
/// it would, joined by a small arrow between them: then the smaller loses what the larger covers, and stays apart in pieces.
/// </summary>
sealed class Damage
{
    // A piece kept apart may meet another rectangle and be cut again: so deep at most, after which pieces merge as any others do,
    // so that a crowded frame, whose rectangles merge when there are too many, cannot cut and merge the same pixels forever.
    const int DeepestCut = 3;

    readonly List<SKRectI> rectangles = [];
    int depth;

    public ReadOnlySpan<SKRectI> Rectangles => CollectionsMarshal.AsSpan(rectangles);

    public void Clear() => rectangles.Clear();

    public void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        for (var i = rectangles.Count - 1; i >= 0; i--)
        {
            var kept = rectangles[i];
            var full = rectangles.Count >= MostDamageRectangles;
            if (!full && !kept.IntersectsWith(area))
                continue;
            if (kept.Contains(area))
                return;

            if (!full && depth < DeepestCut && !area.Contains(kept) && Wasteful(kept, area))
            {
                depth++;
                // The larger stays whole, so that a still glow keeps the same rectangle however the arrow beside it moves.
                if (PixelsOf(area) > PixelsOf(kept))
                {
                    rectangles.RemoveAt(i);
                    Add(area);
                    (area, kept) = (kept, area);
                }

                AddOutside(area, kept);
                depth--;
                return;
            }

            area = SKRectI.Union(area, kept);
            rectangles.RemoveAt(i);
            i = rectangles.Count;
        }

        rectangles.Add(area);
    }

    // What the box around both holds beyond their own pixels costs more to paint than another rectangle's pass.
    static bool Wasteful(SKRectI a, SKRectI b)
    {
        var both = SKRectI.Intersect(a, b);
        var covered = PixelsOf(a) + PixelsOf(b) - PixelsOf(both);
        return PixelsOf(SKRectI.Union(a, b)) - covered >= FewestPixelsKeptApart;
    }

    // The rows above and below the other, then the columns beside it.
    void AddOutside(SKRectI area, SKRectI other)
    {
        var (top, bottom) = (Math.Max(area.Top, other.Top), Math.Min(area.Bottom, other.Bottom));
        Add(new SKRectI(area.Left, area.Top, area.Right, top));
        Add(new SKRectI(area.Left, bottom, area.Right, area.Bottom));
        Add(new SKRectI(area.Left, top, Math.Max(area.Left, other.Left), bottom));
        Add(new SKRectI(Math.Min(area.Right, other.Right), top, area.Right, bottom));
    }

    static long PixelsOf(SKRectI area) => area.IsEmpty ? 0 : (long)area.Width * area.Height;
}
