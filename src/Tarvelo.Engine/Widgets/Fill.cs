/*
 * Draws a rectangle, rounded when Radius is above zero. Plain and faded drawing both go through
 * Paint, which sets the colour and smoothing of a brush shared by the thread's fills before each
 * use.
 */
namespace Tarvelo.Engine.Widgets;

/// <summary>A plain rectangle of colour, cheap at any size.</summary>
public class Fill(SKColor color) : Node
{
    [ThreadStatic]
    static SKPaint? brush;

    public SKColor Color { get; set => SetDrawn(ref field, value); } = color;

    public float Radius { get; set => SetDrawn(ref field, value); }

    protected internal override Drawing Drawing => Drawing.Live;

    protected internal override bool CutsCleanly => Radius == 0;

    protected internal override void Draw(SKCanvas canvas) => Paint(canvas, Color);

    /// <summary>
    /// The fade goes into the colour's alpha: 200 at opacity 0.5 draws at 100.
    /// </summary>
    protected internal override void DrawFaded(SKCanvas canvas, float opacity, SKPaint paint) =>
        Paint(canvas, Color.WithAlpha((byte)(Color.Alpha * opacity)));

    void Paint(SKCanvas canvas, SKColor shade)
    {
        brush ??= new SKPaint();
        (brush.Color, brush.IsAntialias) = (shade, Radius > 0);
        canvas.DrawRoundRect(Bounds, Radius, Radius, brush);
    }
}
