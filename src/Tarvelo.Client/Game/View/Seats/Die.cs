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
        foreach (var pip in pairs[..Math.Clamp(face / 2, 0, 3)])
        {
            canvas.DrawCircle(pip, 0.19f, paint);
            canvas.DrawCircle(-pip, 0.19f, paint);
        }
    }

    protected override void Draw(SKCanvas canvas)
    {
        var (ramp, lip, radius) = (Color ?? Ivory, Size.Y * 0.06f, Size.X * 0.22f);
        var top = SKRect.Create(lip / 2, 0, Size.X - lip, Size.Y - lip);
        canvas.FillRound(top.Shifted(0, lip), radius, ramp.Lip);
        canvas.FillRound(top, radius, Color is null ? ramp.Face : [ramp.Base, ramp.Deep]);
        canvas.EdgeRound(top, radius, 3, 0xB3FFFFFF, 0x0FFFFFFF);
        canvas.Translate(top.Middle());
        canvas.Scale(top.Width / 2);
        PaintPips(canvas, Face, Color?.Ink ?? Palette.Night);
    }
}

/// <summary>A die in the air: a cube seen at one of the angles of a full tumble.</summary>
sealed class TumblingDie : Node
{
    public const int Frames = 20;

    static readonly (int Face, Vector3 Across, Vector3 Down)[] Sides =
    [
        (1, Vector3.UnitX, Vector3.UnitY), (6, Vector3.UnitY, Vector3.UnitX), (2, Vector3.UnitY, Vector3.UnitZ),
        (5, Vector3.UnitZ, Vector3.UnitY), (3, Vector3.UnitZ, Vector3.UnitX), (4, Vector3.UnitX, Vector3.UnitZ),
    ];

    public int Frame { get; set => SetDrawn(ref field, value % Frames); }

    protected override Drawing Drawing => Drawing.Cached;

    protected override object DrawingKey => Frame;

    protected override void Draw(SKCanvas canvas)
    {
        var angle = MathF.Tau * Frame / Frames;
        var turn = Quaternion.CreateFromYawPitchRoll(angle + 0.5f, angle + 0.4f, 0.3f);
        canvas.Translate(Size / 2);
        canvas.Scale(Size.X / 3.5f);

        // A slightly smaller, darker cube shows between the rounded faces as their bevel.
        EachSide(canvas, turn, 0.93f, (_, _) => canvas.FillRound(PlayerLook.Around(default, 1.02f), 0.1f, 0xFFA9AEDC));
        EachSide(canvas, turn, 1, (face, light) =>
        {
            var shade = Vector3.Lerp(new Vector3(186, 191, 232), new Vector3(255), light);
            canvas.FillRound(PlayerLook.Around(default, 0.97f), 0.36f, new SKColor((byte)shade.X, (byte)shade.Y, (byte)shade.Z));
            Die.PaintPips(canvas, face, Palette.Night);
        });
    }

    static void EachSide(SKCanvas canvas, Quaternion turn, float size, Action<int, float> paint)
    {
        foreach (var side in Sides)
        {
            var (across, down) = (Vector3.Transform(side.Across, turn), Vector3.Transform(side.Down, turn));
            var normal = Vector3.Cross(across, down);
            if (normal.Z < 0.02f)
                continue;

            canvas.Save();
            canvas.Scale(size);
            canvas.Concat(new SKMatrix(across.X, down.X, normal.X, across.Y, down.Y, normal.Y, 0, 0, 1));
            paint(side.Face, Math.Clamp(Vector3.Dot(normal, new Vector3(-0.45f, -0.55f, 0.9f)), 0, 1));
            canvas.Restore();
        }
    }
}
