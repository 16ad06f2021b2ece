/*
 * Stacks a painted face, two ring fills, a needle and a centre that holds either the time or the
 * pawn. ShowTimeLeft turns one share of time into the fills and the needle; ShowFinished reuses it
 * for the end position and then swaps in the pawn. The static painters draw what stays the same,
 * so a tick of the clock just moves fills, needle and text.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>A clock face that fills up until the start, and then shows the player's pawn.</summary>
sealed class CountdownDial : Node
{
    const float Side = 470;

    /// <summary>
    /// Margin 24 and width 22 match the ring that PaintFace draws as this fill's track, so the two
    /// must change together.
    /// </summary>
    readonly RadialFill outerFill = new(Palette.Money, 22) { Margin = 24 };
    readonly RadialFill innerFill = new(Palette.Focus, 8) { Margin = 84 };
    readonly Drawn needle = new(PaintNeedle, key: "needle");
    readonly Label time = Kit.Amount().FontSize(44).Center();
    readonly Node timeHolder;
    readonly Picture pawn = new Picture().Sized(190, 216);

    public CountdownDial()
    {
        Width = Height = Side;
        timeHolder = new Column(0, Align.Center) { new Picture("hourglass").Sized(110), time }.Padded(116, 0, 116, 56);
        Add([new Drawn(PaintFace, 80, "dial"), outerFill, innerFill, needle.Sized(40, Side), timeHolder, pawn]);
    }

    public PlayerColors Pawn { set => pawn.Art = $"pawn-{value.ToString().ToLowerInvariant()}"; }

    /// <summary>From 0 to 1.</summary>
    public float Filled => outerFill.Amount;

    /// <param name="shareLeft">From 1, when the tournament was created, down to 0 at its start.</param>
    public void ShowTimeLeft(Phrase text, float shareLeft)
    {
        // With 0.25 left the rings stand at 0.75 and the needle at -90 degrees, on its way from
        // -360 to 0.
        outerFill.Amount = innerFill.Amount = 1 - shareLeft;
        needle.Rotation = -360 * shareLeft;
        (time.Text, timeHolder.Visible, pawn.Visible) = (text, true, false);
    }

    public void ShowFinished()
    {
        // Must come first, as it shows the time and hides the pawn, which the next line reverses.
        ShowTimeLeft("", 0);
        (timeHolder.Visible, pawn.Visible) = (false, true);
    }

    static void PaintFace(SKCanvas canvas, SKRect area)
    {
        canvas.Glow(area.Middle(), Side * 0.66f, Ramp.Violet.Base);
        canvas.FillRound(area.Inset(2), Side, Palette.Well);
        canvas.GoldRim(area, Side, 10);
        canvas.EdgeRound(area.Inset(24), Side, 22, Palette.Panel);
        canvas.FillRound(area.Inset(84), Side, Ramp.Violet.Deep, Ramp.Violet.Lip);
        canvas.Rangoli(area.Middle(), Side / 2 - 96, 0x14FFFFFF);
        // Each tick is drawn at the top and the canvas is then turned by 6 degrees; 60 turns make
        // 360, which leaves it upright again.
        for (var tick = 0; tick < 60; tick++)
        {
            var isLong = tick % 5 == 0;
            canvas.FillRound(SKRect.Create(area.MidX - 2, 55, 4, isLong ? 20 : 10), 2, isLong ? Palette.Cream : Palette.Disabled);
            canvas.RotateDegrees(6, area.MidX, area.MidY);
        }
    }

    static void PaintNeedle(SKCanvas canvas, SKRect area)
    {
        canvas.Shape($"M{area.MidX - 13} 40h26l-13 56z", [Ramp.Red.Light, Ramp.Red.Base]);
        var head = SKRect.Create(area.MidX - 19, 16, 38, 38);
        canvas.FillRound(head, 19, Ramp.Red.Face);
        canvas.EdgeRound(head, 19, 4, Palette.White);
    }
}
