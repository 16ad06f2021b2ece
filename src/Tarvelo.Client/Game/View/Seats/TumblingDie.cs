/*
 * Draws a cube at one of twenty angles, cached by frame so that later tumbles can reuse the
 * pictures. Draw turns the six sides, keeps those that face the viewer, paints the rounded body
 * and then lays the shaded faces with their pips on it.
 */
namespace Tarvelo.Client.Game;

/// <summary>A die in the air: a cube seen at one of the angles of a full tumble.</summary>
sealed class TumblingDie : Node
{
    public const int Frames = 20;
    const float Bevel = 0.28f;

    static readonly Vector3 Light = new(-0.45f, -0.55f, 0.9f);

    /// <summary>
    /// Across x Down must point out of the cube, since the normal is computed from them. For 1 that
    /// is +Z and for 6 it is -Z; opposite faces add up to seven.
    /// </summary>
    static readonly (int Face, Vector3 Across, Vector3 Down)[] Sides =
    [
        (1, Vector3.UnitX, Vector3.UnitY), (6, Vector3.UnitY, Vector3.UnitX), (2, Vector3.UnitY, Vector3.UnitZ),
        (5, Vector3.UnitZ, Vector3.UnitY), (3, Vector3.UnitZ, Vector3.UnitX), (4, Vector3.UnitX, Vector3.UnitZ),
    ];

    /// <summary>
    /// Wraps, so a caller can count on through several turns: 40 is stored as 0.
    /// </summary>
    public int Frame { get; set => SetDrawn(ref field, value % Frames); }

    protected override Drawing Drawing => Drawing.Cached;

    protected override object DrawingKey => Frame;

    protected override void Draw(SKCanvas canvas)
    {
        var angle = MathF.Tau * Frame / Frames;
        var turn = Quaternion.CreateFromYawPitchRoll(angle + 0.5f, angle + 0.4f, 0.3f);
        canvas.Translate(Size / 2);
        // The node is 3.2 units wide. The inner cube's corners reach 0.72 * √3, about 1.25, and
        // the stroke adds 0.28, so the body stays within the 1.6 on each side.
        canvas.Scale(Size.X / 3.2f);

        // A smaller cube under a thick round stroke is the outline of a cube with rounded edges.
        using var body = Paints.Brush(PlayerLook.Around(default, 1.5f), [0xFFE4E7FF, 0xFF9298CF], diagonal: true, stroke: 2 * Bevel);
        body.Style = SKPaintStyle.StrokeAndFill;
        // A side counts as seen when its normal points towards the viewer; those almost edge-on
        // are dropped. Plane maps a point (u, v) to Across * u + Down * v + Normal without its
        // depth.
        var seen = Sides
            .Select(side => (side.Face, Across: Vector3.Transform(side.Across, turn), Down: Vector3.Transform(side.Down, turn)))
            .Select(side => (side.Face, side.Across, side.Down, Normal: Vector3.Cross(side.Across, side.Down)))
            .Where(side => side.Normal.Z > 0.02f)
            .Select(side => (side.Face, Light: Math.Clamp(Vector3.Dot(side.Normal, Light), 0, 1),
                Plane: new SKMatrix(side.Across.X, side.Down.X, side.Normal.X, side.Across.Y, side.Down.Y, side.Normal.Y, 0, 0, 1)))
            .ToList();
        // All outlines come before any face, or the thick stroke of one side would cover its
        // neighbour's pips.
        foreach (var side in seen)
        {
            var corners = side.Plane.MapPoints([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]);
            using var outline = SKPath.ParseSvgPathData(PlayerLook.Polygon(corners.Select(corner => (Vector2)corner * (1 - Bevel))));
            canvas.DrawPath(outline, body);
        }

        foreach (var (face, light, plane) in seen)
        {
            var shade = Vector3.Lerp(new Vector3(186, 191, 232), new Vector3(255), light);
            canvas.Save();
            canvas.Scale(0.96f);
            canvas.Concat(plane);
            canvas.FillRound(PlayerLook.Around(default, 0.9f), 0.36f, new SKColor((byte)shade.X, (byte)shade.Y, (byte)shade.Z));
            Die.PaintPips(canvas, face, Palette.Night);
            canvas.Restore();
        }
    }
}
