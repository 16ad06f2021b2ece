namespace Tarvelo.LocalServer.Tables;

/// <summary>A player's table at one moment, in the protocol's ids, to compare with what a client shows.</summary>
/// <param name="Action">"rollDice" or "movePawn"; "waiting" before the first turn and after the last.</param>
/// <param name="Pawns">The cell of each pawn of those still playing.</param>
/// <param name="Lives">By player id, for every seat that was taken; so are the scores.</param>
/// <param name="HeldDice">Those of the player whose turn it is, in the order rolled; so are the legal moves.</param>
sealed record TableSnapshot(
    string TableId,
    string Mode,
    string MyPlayerId,
    string Turn,
    string Action,
    DateTimeOffset? Deadline,
    IReadOnlyDictionary<string, string> Pawns,
    IReadOnlyDictionary<string, int> Lives,
    IReadOnlyDictionary<string, int> Scores,
    IReadOnlyList<int> HeldDice,
    IReadOnlyList<MovablePawn> LegalMoves,
    bool IsOver,
    string? Winner)
{
    public bool IsMyTurn => Turn == MyPlayerId && Action != "waiting";

    public IEnumerable<string> Opponents =>
        Lives.Where(seat => seat.Value > 0 && seat.Key != MyPlayerId).Select(seat => seat.Key).Order();

    public static TableSnapshot Of(Seat mine)
    {
        var (table, game) = (mine.Table, mine.Table.Game);
        return new(
            table.Id,
            table.Terms.Mode,
            mine.PlayerId,
            table.Current.PlayerId,
            table.Action(),
            table.Deadline,
            game.Pawns.ToDictionary(pawn => pawn.Id, pawn => pawn.Cell),
            table.Seats.ToDictionary(seat => seat.PlayerId, seat => game.Lives[seat.Index]),
            table.Seats.ToDictionary(seat => seat.PlayerId, seat => game.Score(seat.Index)),
            [.. game.Held],
            table.MovablePawns(),
            !mine.IsLive,
            table.Winner?.PlayerId);
    }
}
