namespace Tarvelo.Client.Game;

/// <summary>What tells the four colours apart. Each also has an emblem, for players who cannot go by hue.</summary>
static class PlayerLook
{
    public static Ramp Shades(this PlayerColors color) => color switch
    {
        PlayerColors.Red => Ramp.Red,
        PlayerColors.Yellow => Ramp.Yellow,
        PlayerColors.Green => Ramp.Green,
        _ => Ramp.Blue,
    };

    public static SKColor Ink(this PlayerColors color) => color == PlayerColors.Yellow ? Ramp.Yellow.Lip : Palette.White;

    public static string PawnArt(this PlayerColors color) => $"pawn-{color.ToString().ToLowerInvariant()}";

    public static void Emblem(this SKCanvas canvas, PlayerColors color, Vector2 at, float size, float opacity = 1)
    {
        SKColor[] ink = [color.Ink().Faded(opacity)];
        canvas.Save();
        canvas.Translate(at);
        canvas.Scale(size / 20);
        if (color == PlayerColors.Blue)
            canvas.EdgeRound(Around(default, 9.5f), 10, 4.5f, ink);
        else if (color == PlayerColors.Red)
            canvas.Shape($"M0 10C-19 -3 -7 -15 0 -5C7 -15 19 -3 0 10Z", ink);
        else if (color == PlayerColors.Yellow)
            canvas.Shape($"M0 -11L9 0L0 11L-9 0Z", ink);
        else
            canvas.Shape($"M0 -10L10 8L-10 8Z", ink);
        canvas.Restore();
    }

    /// <summary>The SVG path data of a closed shape.</summary>
    public static string Polygon(IEnumerable<Vector2> corners) =>
        $"M{string.Join('L', corners.Select(corner => FormattableString.Invariant($"{corner.X:F3} {corner.Y:F3}")))}Z";

    /// <summary>The square that reaches <paramref name="radius"/> from a point.</summary>
    public static SKRect Around(Vector2 center, float radius) =>
        SKRect.Create(center.X - radius, center.Y - radius, 2 * radius, 2 * radius);
}
