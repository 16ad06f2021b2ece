namespace Tarvelo.LocalServer.Ludo;

/// <summary>Plays as a decent casual player does: one move ahead, with an eye on the pawns behind.</summary>
static class BotStrategy
{
    public static Move Choose(LudoGame game, Random random) =>
        game.LegalMoves.MaxBy(move => Worth(game, move) + random.NextDouble() * 4)!;

    static double Worth(LudoGame game, Move move)
    {
        double worth = move.Die;
        worth += move.Captures.Sum(captured => 40 + captured.Step);
        worth += move.Arrives ? 70 : 0;
        worth += move.From == Board.Base ? 35 : 0;
        worth += move.From <= Board.LastOnTrack && move.To > Board.LastOnTrack ? 15 : 0;
        worth += Risk(game, move, move.From) - Risk(game, move, move.To);

        // When only a pawn or two need to get home, the one in front matters most.
        return worth + move.From * (game.Rules.PawnsToWin < Board.PawnsPerSeat ? 0.4 : 0.1);
    }

    /// <summary>The steps that the moving pawn can expect to lose by standing at this step.</summary>
    static double Risk(LudoGame game, Move move, int step)
    {
        if (Board.TrackCell(move.Pawn.Seat, step) is not { } cell || Board.IsSafe(cell))
            return 0;

        var chasers = game.Pawns.Count(other => other.Seat != move.Pawn.Seat && CanReach(other, cell));
        return Math.Min(chasers, 3) * (step + 12) / 3.0;
    }

    static bool CanReach(Pawn pawn, int cell) =>
        pawn.Step != Board.Base && Enumerable.Range(1, 6).Any(die => Board.TrackCell(pawn.Seat, pawn.Step + die) == cell);
}
