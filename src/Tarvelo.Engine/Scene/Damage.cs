using System.Runtime.InteropServices;
using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

/// <summary>
/// The parts of the screen that must be drawn again, kept as a few rectangles. Two that overlap are merged only where the one
/// round both costs no more pixels than the two: a small thing that moves between two pulses keeps them apart, and each is painted
/// over what lies under it alone. Where two still overlap, the overlap is painted twice, to the same pixels.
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

    static bool CostsNoMore(SKRectI one, SKRectI other) => PixelsOf(SKRectI.Union(one, other)) <= PixelsOf(one) + PixelsOf(other);

    static long PixelsOf(SKRectI area) => (long)area.Width * area.Height;
}
