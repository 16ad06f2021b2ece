/*
 * Draws a flat die face with its pips. The drawing is cached under face and colour, so a change of
 * either needs a drawing of its own. PaintPips works in units of half a face and leaves the
 * scaling to its caller, which lets the tumbling die use it on tilted sides.
 */
namespace Tarvelo.Client.Game;

/// <summary>A die that lies on one face, white or in a player's colour.</summary>
sealed class Die : Node
{
    static readonly Ramp Ivory = new(0xFFFFFFFF, 0xFFF4F5FF, 0xFFD3D7F5, 0xFF8A8FBF);

    public Die(float size, int face = 1) => (Width, Height, Face) = (size, size, face);

    public int Face { get; set => SetDrawn(ref field, value); }

    /// <summary>Null for white.</summary>
    public Ramp? Color { get; set => SetDrawn(ref field, value); }

    protected override Drawing Drawing => Drawing.Cached;

    protected override object DrawingKey => (Face, Color);

    /// <summary>Paints the pips of a face that reaches from -1 to 1.</summary>
    public static void PaintPips(SKCanvas canvas, int face, SKColor color)
    {
        using var paint = Paints.Brush(default, [color]);
        if (face % 2 == 1)
            canvas.DrawCircle(0, 0, face == 1 ? 0.26f : 0.19f, paint);

        ReadOnlySpan<Vector2> pairs = [new(0.48f, -0.48f), new(0.48f, 0.48f), new(0.48f, 0)];
        // Each pair is a pip and its mirror image: 5 gives two pairs and the centre pip, 6 gives
        // three pairs. The clamp keeps the slice within the array for values outside 1 to 6.
        foreach (var pip in pairs[..Math.Clamp(face / 2, 0, 3)])
        {
            canvas.DrawCircle(pip, 0.19f, paint);
            canvas.DrawCircle(-pip, 0.19f, paint);
        }
    }

    protected override void Draw(SKCanvas canvas)
    {
        var (ramp, lip, radius) = (Color ?? Ivory, Size.Y * 0.06f, Size.X * 0.22f);
        // Both sides shrink by the lip, so the top stays square on a square die.
        var top = SKRect.Create(lip / 2, 0, Size.X - lip, Size.Y - lip);
        canvas.FillRound(top.Shifted(0, lip), radius, ramp.Lip);
        canvas.FillRound(top, radius, Color is null ? ramp.Face : [ramp.Base, ramp.Deep]);
        canvas.EdgeRound(top, radius, 3, 0xB3FFFFFF, 0x0FFFFFFF);
        canvas.Translate(top.Middle());
        canvas.Scale(top.Width / 2);
        PaintPips(canvas, Face, Color?.Ink ?? Palette.Night);
    }
}
