/*
 * Puts a table into the shapes that clients receive: events for the running game, a full board for
 * a client that rebuilds, and descriptions of the table and its players. Everything is worked out
 * from the table on each call and nothing is changed, so a caller must update the game first;
 * Table sets the new deadline before it sends Next, for instance.
 */
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Configuration;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Ludo;
using Tarvelo.LocalServer.Records;

namespace Tarvelo.LocalServer.Tables;

/// <summary>A running game as a client rebuilds it.</summary>
sealed record BoardState(
    string Action,
    string? Timeout,
    string CurrentTurn,
    string Currency,
    IReadOnlyList<int> LastDiceValues,
    IReadOnlyList<PawnPosition> PawnPositions,
    IReadOnlyList<MovablePawn> CanMovePawns);

/// <summary>A table in the protocol's words.</summary>
static class TableWire
{
    /// <summary>
    /// A spent turn needs no word of its own, as Table passes it on before it sends "next".
    /// </summary>
    public static string Action(this Table table) =>
        !table.HasBegun || table.IsOver ? "waiting" : table.Game.Phase == Phase.Move ? "movePawn" : "rollDice";

    /// <summary>
    /// Lives go by seat index here, whereas scores are keyed by player id.
    /// </summary>
    public static TableEvent Next(this Table table) => new("next", new
    {
        tableId = table.Id,
        player = table.Current.PlayerId,
        action = table.Action(),
        canMovePawns = table.MovablePawns(),
        timeout = table.Deadline?.ToIso(),
        lives = table.Game.Lives.ToArray(),
    });

    public static TableEvent Moves(this Table table, MovedPawn[] movedPawns) =>
        new("movePawnRes", new { movedPawns, scores = table.Scores() });

    /// <summary>
    /// Covers every place on the board, including those that nobody took.
    /// </summary>
    public static Dictionary<string, int> Scores(this Table table) =>
        Enumerable.Range(0, Board.Seats).ToDictionary(Board.PlayerId, table.Game.Score);

    /// <summary>
    /// One entry per pawn with all its dice: moves A by 6, B by 6 and A by 3 become A with 6 and 3,
    /// then B with 6.
    /// </summary>
    public static MovablePawn[] MovablePawns(this Table table) =>
        [.. table.Game.LegalMoves.GroupBy(move => move.Pawn.Id, move => move.Die)
            .Select(dice => new MovablePawn(dice.Key, [.. dice]))];

    public static BoardState State(this Table table) => new(
        table.Action(),
        table.Deadline?.ToIso(),
        table.Current.PlayerId,
        ServerConfig.Currency,
        [.. table.Game.Held],
        [.. table.Game.Pawns.Select(pawn => new PawnPosition(pawn.Id, pawn.Cell))],
        table.MovablePawns());

    /// <summary>What a rebuilt board lacks: scores travel only with a move, and only "next" starts a turn's controls.</summary>
    public static IEnumerable<TableEvent> AfterRebuild(this Table table)
    {
        // Begin will send the first "next" itself. As an iterator, this method reads the table
        // when it is enumerated, not when it is called.
        if (!table.HasBegun)
            yield break;
        if (table.Terms.Rules.PlayTime is not null)
            yield return table.Moves([]);
        // Goes after the scores, so that the turn starts on a complete board.
        yield return table.Next();
    }

    /// <summary>
    /// Players who left are omitted, except the recipient, who must find their own id in the list.
    /// </summary>
    public static object TableOf(this LocalBackend server, Seat mine) => new
    {
        tableId = mine.Table.Id,
        type = mine.Table.Terms.Mode,
        players = mine.Table.Seats.Where(seat => !seat.HasLeft || seat == mine).Select(server.PlayerOf).ToList(),
        myPlayerId = mine.PlayerId,
        winningAmount = mine.Table.Terms.Prize.ToText(),
        joinFee = mine.Table.Terms.Fee.ToText(),
        endAt = mine.Table.EndAt?.ToIso(),
    };

    public static object PlayerOf(this LocalBackend server, Seat seat)
    {
        // OfType drops the nulls, leaving only games with an outcome for this player. Each call
        // walks all the recorded games.
        var outcomes = server.Games.All.Select(game => game.OutcomeOf(seat.Player.Id)).OfType<PlayerOutcome>().ToList();
        return new
        {
            playerId = seat.PlayerId,
            userId = seat.Player.Id,
            username = (seat.Player as Account)?.Username ?? seat.Player.Name,
            name = seat.Player.Name,
            profilePic = "",
            profileAvatar = seat.Player.Avatar,
            lives = seat.Table.Game.Lives[seat.Index],
            stats = new { won = outcomes.Count(outcome => outcome.Won), lost = outcomes.Count(outcome => !outcome.Won) },
        };
    }

    public static void SendDiscarded(this LocalBackend server, string userId, string tableId, bool forced) => server.Sockets.Send(
        userId, "reconnectGame", new { isReconnected = true, forceReconnect = forced, status = "gameDiscarded", tableId });
}
