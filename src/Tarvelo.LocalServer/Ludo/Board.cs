namespace Tarvelo.LocalServer.Ludo;

/// <summary>The board's geometry. Seats 0 to 3 are "PL1" to "PL4"; a pawn's place is its step along its own path.</summary>
static class Board
{
    public const int Seats = 4;
    public const int PawnsPerSeat = 4;
    public const int TrackLength = 52;

    public const int Base = 0;
    public const int Start = 1;
    public const int LastOnTrack = 51;
    public const int Home = 57;

    static readonly int[] StartCells = [1, 27, 14, 40];
    static readonly int[] Stars = [9, 22, 35, 48];

    /// <summary>The seats in the order in which they lie round the board and take their turns.</summary>
    public static IReadOnlyList<int> Clockwise { get; } = [0, 2, 1, 3];

    public static string PlayerId(int seat) => $"PL{seat + 1}";

    public static int SeatOf(string playerId) => Clockwise.Single(seat => PlayerId(seat) == playerId);

    /// <summary>The number of the shared cell at this step, or null in the base and from the home stretch on.</summary>
    public static int? TrackCell(int seat, int step) =>
        step is >= Start and <= LastOnTrack ? (StartCells[seat] + step - 2) % TrackLength + 1 : null;

    public static bool IsSafe(int trackCell) => StartCells.Contains(trackCell) || Stars.Contains(trackCell);

    public static string CellId(int seat, int step) => step switch
    {
        Base => $"B{seat + 1}00",
        Home => "Home",
        > LastOnTrack => $"H{seat + 1}0{step - LastOnTrack}",
        _ => $"{TrackCell(seat, step)}",
    };

    public static int StepOf(int seat, string cellId) =>
        Enumerable.Range(Base, Home + 1).Single(step => CellId(seat, step) == cellId);
}
