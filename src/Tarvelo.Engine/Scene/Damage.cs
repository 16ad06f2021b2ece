using System.Runtime.InteropServices;
using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

/// <summary>
/// The parts of the screen that must be drawn again, kept as a few rectangles. Two that overlap are merged only where the one
/// round both costs no more pixels than the two: a small thing that moves between two pulses keeps them apart, and each is painted
/// over what lies under it alone. One that reaches into a larger across a whole side is cut back to what lies outside it; where
/// two still overlap, the overlap is painted twice, to the same pixels.
/// </summary>
sealed class Damage
{
    readonly List<SKRectI> rectangles = [];

    public ReadOnlySpan<SKRectI> Rectangles => CollectionsMarshal.AsSpan(rectangles);

    public void Clear() => rectangles.Clear();

    public void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        for (var i = rectangles.Count - 1; i >= 0; i--)
        {
            var other = rectangles[i];
            var full = rectangles.Count >= MostDamageRectangles;
            if (!full && !(other.IntersectsWith(area) && CostsNoMore(other, area)))
                continue;

            area = SKRectI.Union(area, other);
            rectangles.RemoveAt(i);
            i = rectangles.Count;
        }

        rectangles.Add(area);
    }

    /// <summary>
    /// Puts the smaller rectangles first, to be painted first. Where two overlap, the larger, painted last, leaves the pixels of
    /// the overlap: it is mostly the whole area of what changed there, which it then draws uncut, as a frame drawn whole would.
    /// </summary>
    public void OrderForPainting()
    {
        if (rectangles.Count > 1)
            rectangles.Sort((one, other) => PixelsOf(one).CompareTo(PixelsOf(other)));
    }

    /// <summary>
    /// Cuts each rectangle that reaches into a larger one across a whole side back to its part outside, which it paints alone:
    /// the arrow that bobs over a seat's edge while the seat pulses is painted once there, not over the seat's layers again.
    /// </summary>
    /// <param name="mayCut">Whether a part of a rectangle may be painted apart from the overlap beside it, the one given first.</param>
    public void Trim(Func<SKRectI, SKRectI, bool> mayCut)
    {
        var all = CollectionsMarshal.AsSpan(rectangles);
        for (var i = 0; i < all.Length; i++)
        {
            for (var j = 0; j < all.Length; j++)
            {
                if (i == j || PixelsOf(all[j]) < PixelsOf(all[i]) || Outside(all[i], all[j]) is not { } rest)
                    continue;

                var overlap = SKRectI.Intersect(all[i], all[j]);
                if (mayCut(overlap, rest))
                    all[i] = rest;
            }
        }
    }

    /// <returns>What lies of one rectangle outside another, when the other covers it across a whole side and that is one rectangle.</returns>
    static SKRectI? Outside(SKRectI one, SKRectI other)
    {
        if (!one.IntersectsWith(other))
            return null;

        if (other.Left <= one.Left && other.Right >= one.Right)
        {
            if (other.Top <= one.Top && other.Bottom < one.Bottom)
                return one with { Top = other.Bottom };
            if (other.Bottom >= one.Bottom && other.Top > one.Top)
                return one with { Bottom = other.Top };
        }

        if (other.Top <= one.Top && other.Bottom >= one.Bottom)
        {
            if (other.Left <= one.Left && other.Right < one.Right)
                return one with { Left = other.Right };
            if (other.Right >= one.Right && other.Left > one.Left)
                return one with { Right = other.Left };
        }

        return null;
    }

    static bool CostsNoMore(SKRectI one, SKRectI other) => PixelsOf(SKRectI.Union(one, other)) <= PixelsOf(one) + PixelsOf(other);

    static long PixelsOf(SKRectI area) => (long)area.Width * area.Height;
}
