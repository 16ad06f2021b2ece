/*
 * Paints the board as one picture about its own centre. Turn picks the colour of the bottom left
 * quarter, and Draw then lays down the frame, each quarter's base, arm and triangle, and last the
 * middle, so later parts cover the edges of earlier ones. The helpers take their places from
 * BoardGeometry, given for the bottom left, and move them with Turned, which leaves the shapes
 * themselves upright. The chosen colour is also the drawing key, so boards at the same angle share
 * one picture.
 */
using static Tarvelo.Client.Game.BoardGeometry;
using static Tarvelo.Client.Game.PlayerLook;

namespace Tarvelo.Client.Game;

/// <summary>
/// The picture of the board. It is painted for its angle instead of being turned, so that emblems and light stay upright.
/// </summary>
sealed class BoardImage : Node
{
    /// <summary>
    /// Steps along a quarter's track, counted as Track counts them, from 0 at the start cell.
    /// </summary>
    const int StarStep = 8, EntryStep = 11;

    public BoardImage() => Width = Height = Side;

    /// <summary>The colour at the bottom left; the others follow clockwise.</summary>
    public PlayerColors FirstColor { get; private set => SetDrawn(ref field, value); }

    /// <summary>
    /// The painting varies with FirstColor alone. Anything else that Draw comes to depend on must
    /// join DrawingKey too, or boards that differ in it would share a picture.
    /// </summary>
    protected override Drawing Drawing => Drawing.Cached;

    // Shared, so that a picture drawn ahead while a table is searched for is the one that the new board shows.
    protected override object DrawingKey => FirstColor;

    /// <summary>
    /// The frame reaches 20 beyond the field and the shadow 28 below the frame, so the paint runs
    /// 48 past the bottom edge.
    /// </summary>
    protected override float Bleed => 48;

    /// <summary>Sets the angle, counter-clockwise from blue at the bottom left.</summary>
    public void Turn(int degrees) => FirstColor = (PlayerColors)(degrees / 90 & 3);

    protected override void Draw(SKCanvas canvas)
    {
        // Puts the origin at the middle, from which BoardGeometry measures.
        canvas.Translate(Size / 2);
        var field = Around(default, Side / 2);
        var frame = field.Inset(-20);
        var below = SKRect.Create(frame.Left + 10, frame.Bottom, frame.Width - 20, 28);
        canvas.FillRound(below, 0, Palette.Shadow, Palette.Shadow.WithAlpha(0));
        canvas.FillRound(frame.Shifted(0, 10), 42, 0xFF7A4206);
        canvas.FillRound(frame.Inset(2), 42, Palette.Night);
        canvas.GoldRim(frame, 42, 12);
        // The frame and its shadow lie outside the field, so they must be painted before this
        // clip, which holds for the rest of the picture and rounds the outer corners of the bases.
        canvas.ClipRound(field, 22);
        canvas.FillRound(field, 0, 0xFFB9A987);
        for (var quarter = 0; quarter < 4; quarter++)
        {
            // Quarters run clockwise from the bottom left, and so do the colours: with FirstColor
            // 3, quarter 2 gets (3 + 2) % 4 = 1.
            var color = (PlayerColors)(((int)FirstColor + quarter) % 4);
            PaintBase(canvas, Base.Turned(quarter), color);
            PaintArm(canvas, quarter, color);
            PaintTriangle(canvas, quarter, color);
        }

        // Covers the seams round and between the triangles. It has to follow the loop, since a
        // triangle painted later would hide half of the line that it shares with its neighbour.
        canvas.Shape($"M-101 -101H101V101H-101ZL101 101M101 -101L-101 101", [0xFFFFF6C2], stroke: 3);
        canvas.FillRound(Around(default, 29), 29, Ramp.Violet.Deep, Ramp.Violet.Lip);
        canvas.GoldRim(Around(default, 30), 30);
        PaintStar(canvas, default, 18);
    }

    static void PaintBase(SKCanvas canvas, Vector2 center, PlayerColors color)
    {
        var (ramp, area) = (color.Shades(), Around(center, BaseSize / 2));
        using (var paint = Paints.Brush(area, [ramp.Base, ramp.Base, ramp.Deep], diagonal: true))
            canvas.DrawRect(area, paint);
        // The offset is not turned, so the light falls from the top left in all four bases.
        canvas.Glow(center - new Vector2(70), 134, ramp.Light.Faded(0.6f));
        canvas.EdgeRound(area.Inset(12), 16, 2, 0x59FFFFFF);
        for (var corner = 0; corner < 4; corner++)
            canvas.Emblem(color, center + new Vector2(162).Turned(corner), 28, 0.6f);

        // The same ring twice, first 6 lower and faint, as the shadow of the second.
        PaintPetals(canvas, center + new Vector2(0, 6), ramp.Lip.Faded(0.3f), SKColors.Transparent);
        PaintPetals(canvas, center, ramp.Light, ramp.Deep);
        // The petals start 138 from the centre, so this disc of 148 hides their feet and leaves
        // the tips showing up to 182.
        canvas.FillRound(Around(center, 148), 148, 0xFFFFFDF6, 0xFFEADFC4);
        canvas.GoldRim(Around(center, 150), 150, 7);
        canvas.Shape($"M{center.X} {center.Y - 22}q3 19 22 22q-19 3 -22 22q-3 -19 -22 -22q19 -3 22 -22", [ramp.Base.Faded(0.6f)]);
        for (var slot = 0; slot < 4; slot++)
        {
            // The same offsets as in BaseCell.SlotOf, which keeps the wells under the pawns at
            // whatever angle the board is painted.
            var well = Around(center + Slot(slot), 47);
            canvas.FillRound(well, 47, ramp.Base.Faded(0.5f), ramp.Light.Faded(0.35f), ramp.Light.Faded(0.25f), ramp.Light.Faded(0.2f));
            canvas.EdgeRound(well, 47, 4, ramp.Deep, ramp.Base);
        }
    }

    static void PaintPetals(SKCanvas canvas, Vector2 center, SKColor fill, SKColor edge)
    {
        using var petal = SKPath.ParseSvgPathData("M-30 -138Q-30 -166 0 -182Q30 -166 30 -138Z");
        using var inside = Paints.Brush(default, [fill]);
        using var outline = Paints.Brush(default, [edge], stroke: 2);
        canvas.Save();
        canvas.Translate(center);
        // Sixteen petals, 22.5 degrees apart, close the full circle. The canvas was moved to the
        // centre first because it rotates about its origin.
        for (var i = 0; i < 16; i++)
        {
            canvas.DrawPath(petal, inside);
            canvas.DrawPath(petal, outline);
            canvas.RotateDegrees(22.5f);
        }

        canvas.Restore();
    }

    static void PaintArm(SKCanvas canvas, int quarter, PlayerColors color)
    {
        var ramp = color.Shades();
        // Of the track's cells just the start cell takes the player's colour; a null ramp paints
        // the others cream.
        for (var step = 0; step < QuarterLength; step++)
            PaintCell(canvas, Track(step).Turned(quarter), step == 0 ? ramp : null);
        for (var step = 0; step < BoardModel.StretchLength; step++)
        {
            PaintCell(canvas, Stretch(step).Turned(quarter), ramp);
            canvas.Emblem(color, Stretch(step).Turned(quarter), 22, 0.5f);
        }

        PaintStar(canvas, Track(StarStep).Turned(quarter), 25);

        // Only the arrows turn. The way into a stretch is the last but one cell of the quarter before.
        canvas.Save();
        // From here the canvas does the turning, so the places below stay those of the bottom left
        // quarter; turning them by the quarter as well would turn them twice.
        canvas.RotateDegrees(90 * quarter);
        // Step 11 lies at (-7, 0) cells. Turned back by one quarter it is at (0, 7), right below
        // the first stretch cell at (0, 6), so an arrow pointing up leads into the stretch.
        var (start, entry) = (Track(0), Track(EntryStep).Turned(-1));
        canvas.Shape($"M{start.X} {start.Y - 22}l20 22h-11v21h-18v-21h-11z", [color.Ink()]);
        canvas.DrawIcon(Icons.Up, Around(entry, 21), ramp.Deep);
        canvas.Restore();
    }

    static void PaintCell(SKCanvas canvas, Vector2 center, Ramp? ramp)
    {
        var area = Around(center, CellSize / 2 - 1.25f);
        canvas.FillRound(area, 8, ramp?.Base ?? 0xFFFFFDF6, ramp?.Deep ?? 0xFFF0E6CE);
        var gloss = SKRect.Create(area.Left + 3, area.Top + 2, area.Width - 6, 24);
        canvas.FillRound(gloss, 6, ramp is null ? 0xB3FFFFFF : 0x59FFFFFF, 0x00FFFFFF);
    }

    static void PaintTriangle(SKCanvas canvas, int quarter, PlayerColors color)
    {
        // 102 is one and a half cells, so the four triangles together fill the three by three
        // cells in the middle.
        var (from, to) = (new Vector2(-102, 102).Turned(quarter), new Vector2(102, 102).Turned(quarter));
        canvas.Shape($"M0 0L{from.X} {from.Y}L{to.X} {to.Y}Z", color.Shades().Face);
        canvas.Emblem(color, Triangle.Turned(quarter), 30);
    }

    static void PaintStar(SKCanvas canvas, Vector2 center, float radius)
    {
        // Ten points, 36 degrees apart, starting straight up: even ones at the full radius, odd
        // ones at 0.48 of it, such as 25 and 12.
        var points = Enumerable.Range(0, 10).Select(i => center + Vector2.Transform(
            new Vector2(0, i % 2 == 0 ? -radius : -radius * 0.48f), Matrix3x2.CreateRotation(i * MathF.PI / 5)));
        var outline = Polygon(points);
        // The fill that follows covers the inner half of this stroke, which leaves an edge of 2
        // round the star.
        canvas.Shape($"{outline}", [0xFFB96A10], stroke: 4);
        canvas.Shape($"{outline}", Palette.GoldText);
    }
}
