namespace Tarvelo.Engine.Widgets;

/// <summary>A node painted by a function, once, and cached.</summary>
/// <param name="paint">Paints the given rectangle.</param>
/// <param name="bleed">How far beyond the rectangle it paints.</param>
/// <param name="key">Names the picture, so that nodes of one size and key share it.</param>
public sealed class Drawn(Action<SKCanvas, SKRect> paint, float bleed = 0, object? key = null) : Node
{
    protected internal override Drawing Drawing => Drawing.Cached;

    protected internal override float Bleed => bleed;

    protected internal override object? DrawingKey => key;

    protected internal override void Draw(SKCanvas canvas) => paint(canvas, Bounds);
}
