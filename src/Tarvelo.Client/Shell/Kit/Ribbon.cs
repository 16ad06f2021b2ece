/*
 * Draws a title on an arched band with a folded tail at either end. The constructor fixes the
 * height, the colours and the label; MeasureContent then settles the width, and Draw paints into
 * the resulting Size. Tails, arch and label size are fractions of the height, so one number scales
 * the whole.
 */
namespace Tarvelo.Client.Shell;

/// <summary>A title on an arched banner with two tails. The tails reach beyond its rectangle.</summary>
sealed class Ribbon : Node
{
    readonly Label label;
    readonly Ramp ramp;

    public Ribbon(Phrase title, Ramp? ramp = null, float height = 124)
    {
        this.ramp = ramp ?? Ramp.Violet;
        var style = Styles.Title.In(0xFFFFF9E0) with { Size = height * 0.46f, Shade = this.ramp.Lip, Outline = 0.08f };
        Add(label = new Label(title, style) { MinScale = 0.5f }.Center().Margined(36, 0, 36, height * 0.08f));
        (Height, MaxWidth, AlignX) = (height, height * 5, Align.Center);
    }

    public Phrase Title { get => label.Text; set => label.Text = value; }

    protected override Drawing Drawing => Drawing.Cached;

    /// <summary>
    /// Each tail sticks out 0.66 of the height sideways, so 0.75 also leaves room for its stroke.
    /// </summary>
    protected override float Bleed => Size.Y * 0.75f;

    protected override object DrawingKey => ramp;

    /// <summary>
    /// Needs the Height set in the constructor. At the default 124 the ribbon is at least 496 wide,
    /// and MaxWidth stops it at 620.
    /// </summary>
    protected override Vector2 MeasureContent(float width) => Vector2.Max(base.MeasureContent(width), new Vector2(Height!.Value * 4, 0));

    protected override void Draw(SKCanvas canvas)
    {
        var (w, h) = (Size.X, Size.Y);
        foreach (var side in (int[])[1, -1])
        {
            canvas.Save();
            // A scale of -1 about the middle mirrors the canvas, so the left tail's path serves
            // for the right one too.
            canvas.Scale(side, 1, w / 2, 0);
            FormattableString tail =
                $"M{h * 0.42f} {h * 0.36f}H{-h * 0.66f}L{-h * 0.38f} {h * 0.77f}L{-h * 0.66f} {h * 1.18f}H{h * 0.42f}Z";
            canvas.Shape(tail, [ramp.Deep, ramp.Lip]);
            canvas.Shape(tail, [0xFFEDA310], stroke: 3);
            canvas.Shape($"M0 {h}L{h * 0.42f} {h * 1.18f}V{h * 0.8f}Z", [Palette.Night]);
            canvas.Restore();
        }

        canvas.Shadow(SKRect.Create(h * 0.1f, h * 0.2f, w - h * 0.2f, h * 0.7f), 20, 10);
        // A quadratic curve goes halfway to its control point: the top edge rises from 0.1 of the
        // height to 0 in the middle, the bottom one from 1 to 0.91.
        FormattableString band = $"M0 {h * 0.1f}Q{w / 2} {-h * 0.1f} {w} {h * 0.1f}V{h}Q{w / 2} {h * 0.82f} 0 {h}Z";
        canvas.Shape(band, [ramp.Base, ramp.Base, ramp.Deep]);
        canvas.Shape(band, Palette.Rim, stroke: 6);
    }
}
