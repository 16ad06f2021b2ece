namespace Tarvelo.Client.Game;

/// <summary>How a number of pawns share one place: their size, and each one's offset from its centre with y pointing up.</summary>
sealed record SingleCellPawns(float PawnsSize, params (float X, float Y)[] PawnsPositions)
{
    /// <summary>The offset on the canvas, where y points down. Pawns beyond the layout stand on the earlier ones.</summary>
    public Vector2 Offset(int index)
    {
        var (x, y) = PawnsPositions[index % PawnsPositions.Length];
        return new Vector2(x, -y);
    }
}

/// <summary>In each list, entry k serves k + 1 pawns.</summary>
static class PawnLayouts
{
    public const float BasePawnSize = 72;

    /// <summary>Lifts a pawn so that its foot, not its middle, is on the cell.</summary>
    public static readonly Vector2 PawnOffset = new(0, -7.5f);

    public static readonly Vector2 BasePawnOffset = new(0, -15);

    static readonly (float, float)[] Six = [(-20, 23), (20, 23), (-20, -23), (20, -23), (-20, 0), (20, 0)];

    public static readonly IReadOnlyList<SingleCellPawns> SingleCellPawnsList =
    [
        new(80, (0, 0)),
        new(60, (-18, 0), (18, 0)),
        new(50, (-18, 15), (18, 15), (0, -15)),
        new(50, (-18, 15), (18, 15), (-18, -15), (18, -15)),
        new(36, (-20, 20), (20, 20), (-20, -20), (20, -20), (0, 0)),
        new(30, Six),
        new(30, [.. Six, (0, 0)]),
        new(30, [.. Six, (0, 12.5f), (0, -12.5f)]),
        new(27, (-22.5f, 23), (22.5f, 23), (-22.5f, -23), (22.5f, -23), (-22.5f, 0), (22.5f, 0), (0, 23), (0, -23), (0, 0)),
    ];

    public static readonly IReadOnlyList<SingleCellPawns> BottomHome = Line(30, 0), TopHome = Line(-30, 0);
    public static readonly IReadOnlyList<SingleCellPawns> LeftHome = Line(0, -30), RightHome = Line(0, 30);

    /// <summary>The layout for a count, or the largest one.</summary>
    public static SingleCellPawns For(this IReadOnlyList<SingleCellPawns> layouts, int count) =>
        layouts[Math.Clamp(count, 1, layouts.Count) - 1];

    static SingleCellPawns[] Line(float stepX, float stepY) =>
    [
        .. Enumerable.Range(1, 4).Select(count => new SingleCellPawns(50,
            [.. Enumerable.Range(0, count).Select(i => i - (count - 1) / 2f).Select(steps => (steps * stepX, steps * stepY))])),
    ];
}
