using System.Runtime.InteropServices;
using static Tarvelo.Engine.Scene.DrawingLimits;

namespace Tarvelo.Engine.Scene;

/// <summary>The parts of the screen that must be drawn again, kept as a few rectangles that do not overlap.</summary>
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
            if (rectangles.Count < MostDamageRectangles && !rectangles[i].IntersectsWith(area))
                continue;

            area = SKRectI.Union(area, rectangles[i]);
            rectangles.RemoveAt(i);
            i = rectangles.Count;
        }

        rectangles.Add(area);
    }
}
