/*
 * Draws a round, selectable fee chip whose size is set by the caller and whose measurements are
 * fractions of it. Switching it raises Shown, which recolours the label, shows or hides the tick
 * and asks for a repaint; Draw then picks the gold or the coloured form from IsOn. TableSetupView
 * puts the chips in one ToggleGroup.
 */
namespace Tarvelo.Client.Lobby;

/// <summary>An entry fee on a chip with a ring of petals. The chosen one is gold and a little larger.</summary>
sealed class FeeChip : Toggle
{
    const int Petals = 12;

    static readonly Ramp[] Ramps = [Ramp.Orange, Ramp.Blue, Ramp.Green, Ramp.Red, Ramp.Violet];

    readonly Ramp ramp;

    public FeeChip(decimal fee, int index, float size)
    {
        (Width, Height, ramp) = (size, size, Ramps[index % Ramps.Length]);
        var label = Kit.Amount(fee.ToRupees()).FontSize(size * 0.24f).Colored(Palette.White).Center().Wide(size * 0.52f);
        var tick = Kit.Tick(size * 0.27f).Aligned(Align.End, Align.Start).Hidden();
        Add([label, tick]);
        Shown += on =>
        {
            label.Colored(on ? Palette.GoldInk : Palette.White);
            tick.Visible = on;
            Repaint();
        };
    }

    protected override Drawing Drawing => Drawing.Cached;
    protected override float Bleed => 30;
    /// <summary>
    /// Draw branches on IsOn, so the chosen and unchosen forms need separate cache entries.
    /// </summary>
    protected override object DrawingKey => (ramp, IsOn);

    protected override void Draw(SKCanvas canvas)
    {
        // The chosen chip fills its bounds and the others are drawn inset, so the change in size
        // does not disturb the row. At size 180 the inset is 10.8.
        var (disc, shades) = IsOn ? (Bounds, Ramp.Gold) : (Bounds.Inset(Size.X * 0.06f), ramp);
        var (width, middle) = (disc.Width, disc.MidX);
        if (IsOn)
            canvas.Halo(disc, width, Ramp.Gold.Base.Faded(0.6f), 9);
        else
            canvas.Shadow(disc, width, 7);
        canvas.FillRound(disc.Shifted(0, 6), width, shades.Lip);
        canvas.FillRound(disc, width, shades.Face);
        canvas.EdgeRound(disc, width, IsOn ? 5 : 3, IsOn ? [Palette.White] : [0x99FFFFFF, 0x0FFFFFFF]);
        canvas.FillRound(disc.Inset(width * 0.17f), width, IsOn ? [0xFFFFF6C2, Palette.Money] : Palette.Well);
        canvas.EdgeRound(disc.Inset(width * 0.17f), width, 3, IsOn ? shades.Lip.Faded(0.6f) : shades.Light.Faded(0.7f));

        // For a disc 180 wide, a petal runs from 8.1 to 26.1 below the top, which keeps it outside
        // the inner disc that begins at 30.6.
        var (tip, root, bulge) = (disc.Top + width * 0.045f, disc.Top + width * 0.145f, width * 0.05f);
        var waist = (tip + root) / 2;
        for (var petal = 0; petal < Petals; petal++)
        {
            // The rotations add up, so the same petal path lands in a new place each time. Twelve
            // turns of 30 degrees make 360, which leaves the canvas as it was without a Save and
            // Restore.
            canvas.RotateDegrees(360f / Petals, middle, disc.MidY);
            canvas.Shape(
                $"M{middle} {tip}Q{middle + bulge} {waist} {middle} {root}Q{middle - bulge} {waist} {middle} {tip}", [0xF0FFFFFF]);
        }
    }
}
