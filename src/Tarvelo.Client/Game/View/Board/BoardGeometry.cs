namespace Tarvelo.Client.Game;

/// <summary>
/// Where things are on the board, from its centre. Each place is given for the bottom left quarter and turned from there.
/// </summary>
static class BoardGeometry
{
    public const float CellSize = 68;
    public const float Side = 15 * CellSize;
    public const float BaseSize = 6 * CellSize;
    public const int QuarterLength = BoardModel.TrackLength / 4;

    /// <summary>The board's centre on the canvas.</summary>
    public static readonly Vector2 Center = new(540, 1018);

    public static readonly Vector2 Base = new Vector2(-4.5f, 4.5f) * CellSize;

    /// <summary>The middle of the finish's triangle.</summary>
    public static readonly Vector2 Triangle = new(0, 68);

    /// <summary>Counted from 0 at the start cell: up the arm, out to the left edge and round its end.</summary>
    public static Vector2 Track(int step) =>
        CellSize * step switch { < 5 => new Vector2(-1, 6 - step), < 11 => new Vector2(3 - step, 1), _ => new Vector2(-7, 11 - step) };

    public static Vector2 Stretch(int step) => new(0, (6 - step) * CellSize);

    /// <summary>From the centre of a base. The slots do not turn with the board.</summary>
    public static Vector2 Slot(int index) => new(index % 2 == 0 ? -58 : 58, index < 2 ? -58 : 58);

    /// <summary>Turns a point clockwise about the centre by quarters; a negative count turns it back.</summary>
    public static Vector2 Turned(this Vector2 point, int quarters) => (quarters & 3) switch
    {
        0 => point,
        1 => new Vector2(-point.Y, point.X),
        2 => -point,
        _ => new Vector2(point.Y, -point.X),
    };
}
