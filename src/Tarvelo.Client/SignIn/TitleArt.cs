/*
 * Draws the title picture from separate images on one canvas. Create returns a node whose Paint
 * callback lays down a shadow, the board, the pieces and last the logo, so later images cover
 * earlier ones.
 */
namespace Tarvelo.Client.SignIn;

/// <summary>The game's key picture: the logo over a board with its pawns and dice.</summary>
static class TitleArt
{
    /// <summary>
    /// The splash screen preloads this list before it calls Create. It holds each image drawn
    /// below, so a new one belongs here too.
    /// </summary>
    public static readonly string[] Pictures =
        ["logo", "board", "pawn-blue", "pawn-red", "pawn-yellow", "pawn-green", "die-cube", "coin", "coin-stack", "sparkle"];

    /// <param name="scale">At 1 the picture is 1000 units wide and 1160 tall.</param>
    public static Node Create(float scale)
    {
        return new Drawn(Paint, bleed: 80, key: nameof(TitleArt)).Sized(1000 * scale, 1160 * scale);

        void Paint(SKCanvas canvas, SKRect area)
        {
            // From here on positions are in units of the full-size picture: at 0.8 the node is 800
            // by 928, but the numbers below stay the same.
            canvas.Scale(scale);
            canvas.Halo(SKRect.Create(140, 940, 720, 170), 85, Palette.Shadow, 26);
            DrawBoard(canvas);
            Place(canvas, "pawn-yellow", 690, 650, 200);
            Place(canvas, "pawn-red", 310, 650, 200);
            Place(canvas, "die-cube", 500, 720, 330, turn: -10);
            Place(canvas, "pawn-blue", 170, 860, 290);
            Place(canvas, "pawn-green", 830, 860, 290);
            Place(canvas, "coin-stack", 660, 1030, 170);
            Place(canvas, "coin", 340, 1050, 110, turn: -16);
            Place(canvas, "coin", 900, 560, 92, turn: 18);
            Place(canvas, "coin", 90, 590, 72, turn: -20);
            Place(canvas, "sparkle", 180, 490, 64);
            Place(canvas, "sparkle", 800, 470, 48);
            canvas.DrawArt("logo", SKRect.Create(20, 0, 960, 428));
        }
    }

    // Turned by an eighth and flattened, so that it lies on a table before the player.
    static void DrawBoard(SKCanvas canvas)
    {
        // Points pass through these steps in reverse: turned by 45 degrees, then flattened to 54
        // percent, then moved to (500, 870). Flattening first would skew the board.
        canvas.Save();
        canvas.Translate(500, 870);
        canvas.Scale(1, 0.54f);
        canvas.RotateDegrees(45);
        // The plate reaches 398 to the right and down, past the board's 380 and 388, so a gold rim
        // shows along the two near sides.
        canvas.FillRound(SKRect.Create(-322, -322, 720, 720), 44, Ramp.Gold.Lip);
        canvas.DrawArt("board", SKRect.Create(-380, -380, 760, 768));
        canvas.Restore();
    }

    /// <summary>
    /// Here x and y are the centre, for the turn as well: the die at (500, 720) with size 330 has
    /// its unturned corner at (335, 555).
    /// </summary>
    static void Place(SKCanvas canvas, string art, float x, float y, float size, float turn = 0)
    {
        canvas.Save();
        canvas.RotateDegrees(turn, x, y);
        canvas.DrawArt(art, SKRect.Create(x - size / 2, y - size / 2, size, size));
        canvas.Restore();
    }
}
