/*
 * Strokes an arc inside the node's bounds with one paint that lives as long as the node and is set
 * again for each draw.
 */
namespace Tarvelo.Engine.Widgets;

/// <summary>A ring that is filled clockwise from the top.</summary>
public class RadialFill(SKColor color, float thickness) : Node
{
    readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };

    /// <summary>From 0 to 1.</summary>
    public float Amount { get; set => SetDrawn(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public SKColor Color { get; set => SetDrawn(ref field, value); } = color;

    protected internal override Drawing Drawing => Drawing.Live;

    protected internal override void Draw(SKCanvas canvas)
    {
        (paint.Color, paint.StrokeWidth) = (Color, thickness);
        // Half the thickness is taken off each side because a stroke straddles its path. An Amount
        // of 0.25 sweeps 90 degrees.
        canvas.DrawArc(SKRect.Inflate(Bounds, -thickness / 2, -thickness / 2), -90, 360 * Amount, useCenter: false, paint);
    }

    protected override void OnDestroy() => paint.Dispose();
}
