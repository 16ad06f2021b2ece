/*
 * Draws glyphs in three forms: plain, on a glossy tile, and as a gold-ringed emblem. The
 * properties store through SetDrawn, and DrawingKey lists the values on which each cached picture
 * depends. IconTile paints only its tile and leaves the glyph to a child Icon, whereas Medallion
 * paints everything itself.
 */
namespace Tarvelo.Client.Shell;

/// <summary>One of <see cref="Icons"/>, with a dark copy just below it.</summary>
sealed class Icon : Node
{
    public Icon(string glyph, float size = 48, SKColor? color = null)
    {
        (Glyph, Color) = (glyph, color ?? Palette.White);
        Width = Height = size;
    }

    public string Glyph { get; set => SetDrawn(ref field, value); }

    public SKColor Color { get; set => SetDrawn(ref field, value); }

    protected override Drawing Drawing => Drawing.Cached;

    /// <summary>
    /// Leaves room for the dark copy, which is drawn 3 units lower and can pass the bottom edge.
    /// </summary>
    protected override float Bleed => 5;

    protected override object DrawingKey => (Glyph, Color);

    protected override void Draw(SKCanvas canvas)
    {
        // Gold ink gets no dark copy.
        if (Color != Palette.GoldInk)
            canvas.DrawIcon(Glyph, Bounds.Shifted(0, 3), 0x59000010);
        canvas.DrawIcon(Glyph, Bounds, Color);
    }
}

/// <summary>An icon on a glossy tile, or on a disc when <c>round</c>. It is not a button.</summary>
sealed class IconTile : Node
{
    readonly Icon icon;
    readonly float radius;

    public IconTile(string glyph, Ramp ramp, float size = 88, bool round = false)
    {
        Add(icon = new Icon(glyph, size * 0.56f));
        // Half the size makes a full circle; otherwise a tile of 88 gets corners of about 28.
        radius = size * (round ? 0.5f : 0.32f);
        Width = Height = size;
        Show(glyph, ramp);
    }

    /// <summary>
    /// The starting value is replaced at once, as the constructor ends with Show.
    /// </summary>
    Ramp Ramp { get; set => SetDrawn(ref field, value); } = Ramp.Blue;

    protected override Drawing Drawing => Drawing.Cached;

    protected override float Bleed => 18;

    protected override object DrawingKey => (Ramp, radius);

    /// <summary>
    /// Sets the glyph, its ink and the tile colours together, so the ink always belongs to the ramp
    /// behind it.
    /// </summary>
    public void Show(string glyph, Ramp ramp) => (icon.Glyph, icon.Color, Ramp) = (glyph, ramp.Ink, ramp);

    protected override void Draw(SKCanvas canvas)
    {
        canvas.Shadow(Bounds, radius, 5);
        canvas.FillRound(Bounds, radius, Ramp.Face);
        canvas.EdgeRound(Bounds, radius, 3, 0xB3FFFFFF, 0x0FFFFFFF);
    }
}

/// <summary>An icon in a gold ring, over a faint rangoli: the emblem at the head of a dialog.</summary>
sealed class Medallion : Node
{
    public Medallion(string glyph, Ramp? ramp = null, float size = 164)
    {
        (Glyph, Ramp) = (glyph, ramp ?? Ramp.Violet);
        Width = Height = size;
    }

    public string Glyph { get; set => SetDrawn(ref field, value); }

    public Ramp Ramp { get; set => SetDrawn(ref field, value); }

    protected override Drawing Drawing => Drawing.Cached;

    /// <summary>
    /// Wide because the decoration leaves the bounds: at a size of 164, one sparkle is centred at
    /// about 184, and the margin is about 74.
    /// </summary>
    protected override float Bleed => Size.X * 0.45f;

    protected override object DrawingKey => (Glyph, Ramp);

    protected override void Draw(SKCanvas canvas)
    {
        // Painted from back to front: glow and rangoli first, then the disc, its rim and the
        // glyph, with the sparkles on top.
        canvas.Glow(Bounds.Middle(), Size.X * 0.94f, Ramp.Base.Faded(0.5f));
        canvas.Rangoli(Bounds.Middle(), Size.X * 0.92f, 0x1AFFFFFF);
        canvas.Shadow(Bounds, Size.X, 8);
        canvas.FillRound(Bounds.Inset(2), Size.X, Ramp.Base, Ramp.Deep, Ramp.Lip);
        canvas.GoldRim(Bounds, Size.X, Size.X * 0.075f);

        // An inset of 0.23 on each side leaves 54 percent for the glyph, about 89 of 164.
        var face = Bounds.Inset(Size.X * 0.23f);
        canvas.DrawIcon(Glyph, face.Shifted(0, 4), Ramp.Lip);
        // The violet ramp, which is also the default, gets a gold glyph; other ramps get a white
        // one.
        canvas.DrawIcon(Glyph, face, Ramp == Ramp.Violet ? Palette.GoldText : [Palette.White]);
        canvas.Sparkle(-Size.X * 0.14f, Size.Y * 0.2f, Size.X * 0.18f);
        canvas.Sparkle(Size.X * 1.12f, Size.Y * 0.72f, Size.X * 0.12f);
    }
}
