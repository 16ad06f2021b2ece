namespace Tarvelo.LocalServer.Ludo;

/// <summary>What sets one mode apart from the others.</summary>
/// <param name="FirstStep">Where pawns begin, and where a captured pawn returns to.</param>
/// <param name="PawnsToWin">How many pawns at home end the game at once.</param>
/// <param name="PlayTime">How long a game that is won on points lasts; null for a race.</param>
sealed record Rules(int FirstStep, int PawnsToWin, TimeSpan? PlayTime = null)
{
    public const int Lives = 3;
    public const int HomeBonus = 56;
    public const int MostDiceHeld = 3;

    public static Rules Classic(int pawnsToWin) => new(Board.Base, pawnsToWin);

    public static Rules Quick(int pawnsToWin) => new(Board.Start, pawnsToWin);

    public static Rules Timed(TimeSpan playTime) => new(Board.Start, Board.PawnsPerSeat, playTime);
}
