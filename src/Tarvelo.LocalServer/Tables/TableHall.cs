namespace Tarvelo.LocalServer.Tables;

/// <summary>
/// The tables in play, and the one that each player's client shows. A player can sit at two (a tournament round may start
/// during another game), but moves carry no table id, so only one table may speak at a time.
/// </summary>
sealed class TableHall
{
    readonly List<Table> tables = [];
    readonly Dictionary<string, Seat> focus = [];
    readonly Dictionary<string, Seat> formerFocus = [];

    public IReadOnlyList<Table> Tables => tables;

    public void Add(Table table) => tables.Add(table);

    public void Remove(Table table) => tables.Remove(table);

    public IEnumerable<Seat> LiveSeatsOf(string userId) =>
        tables.SelectMany(table => table.Present).Where(seat => seat.Player.Id == userId);

    public Seat? LiveSeat(string userId, string? tableId) => LiveSeatsOf(userId).FirstOrDefault(seat => seat.Table.Id == tableId);

    /// <summary>The player's seat at a table in play, or at one of the last two that their client showed.</summary>
    public Seat? RecentSeat(string userId, string? tableId) => LiveSeat(userId, tableId)
        ?? Array.Find([FocusOf(userId), formerFocus.GetValueOrDefault(userId)], seat => seat?.Table.Id == tableId);

    public Seat? PaidSeatOf(string userId) => LiveSeatsOf(userId).FirstOrDefault(seat => seat.Table is PaidTable);

    /// <summary>The seat that the player's client shows. It outlasts its game, for a client that missed the result.</summary>
    public Seat? FocusOf(string userId) => focus.GetValueOrDefault(userId);

    public void Focus(Seat seat)
    {
        if (FocusOf(seat.Player.Id) != seat)
            Unfocus(seat.Player.Id);
        focus[seat.Player.Id] = seat;
    }

    public void Unfocus(string userId)
    {
        if (!focus.Remove(userId, out var seat))
            return;
        seat.LookAway();
        formerFocus[userId] = seat;
    }
}
