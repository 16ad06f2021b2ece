using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Ludo;

namespace Tarvelo.LocalServer.Tables;

/// <summary>
/// Draws everything that is left to chance at a table, which makes it the place where tests look at a game and steer it.
/// All of it holds for tournament rounds too.
/// </summary>
sealed class Dealer(LocalBackend server)
{
    const int RefusalsKept = 100;

    readonly Queue<int> scriptedDice = [];
    readonly Queue<string> refusals = [];

    /// <summary>The seat, "PL1" to "PL4", that the first human at each new table gets; null draws it.</summary>
    public string? FixedSeat { get; set; }

    /// <summary>Whether a human or a bot has the first turn at each new table; null draws it.</summary>
    public bool? HumanStarts { get; set; }

    /// <summary>How long a search waits for people before bots sit down. With null none does, so a lone search fails.</summary>
    public TimeSpan? BotsJoinAfter { get; set; } = TimeSpan.FromSeconds(5);

    public double BotReplyChance { get; set; } = 0.5;

    /// <summary>The latest intents that were illegal or out of turn. One for a table that has just closed is not counted.</summary>
    public IReadOnlyCollection<string> Refusals => refusals;

    /// <summary>The next rolls, whoever makes them.</summary>
    public void ScriptDice(params int[] dice) => server.Run(() => Array.ForEach(dice, scriptedDice.Enqueue));

    /// <summary>The table that the player sits at, or else last sat at.</summary>
    public TableSnapshot? Snapshot(Account account) =>
        server.Run(() => SeatOf(account) is { } seat ? TableSnapshot.Of(seat) : null);

    /// <summary>Puts pawns on cells. Clients learn of it as they would after a lost link, by a "started" record.</summary>
    public void Arrange(Account account, params (string Pawn, string Cell)[] places) => Steer(account, mine =>
    {
        if (mine.Table.Game.Phase != Phase.Roll)
            throw new InvalidOperationException("Pawns are arranged before a roll");
        foreach (var (id, cell) in places)
        {
            var pawn = mine.Table.Game.Pawns.Single(pawn => pawn.Id == id);
            pawn.Step = Board.StepOf(pawn.Seat, cell);
        }
        foreach (var seat in mine.Table.Present.Where(seat => seat.IsHuman))
            mine.Table.SendStanding(seat, forced: true);
    });

    public void Win(Account account) => Steer(account, mine => mine.Table.Finish(mine));

    public void Lose(Account account) => Steer(account, mine => mine.Table.Finish(mine.Table.Present.First(seat => seat != mine)));

    /// <summary>Calls off a table that is not a tournament's, as when another player never turns up.</summary>
    public void Discard(Account account) => Steer(account, mine => ((PaidTable)mine.Table).Discard());

    public void RemoveOpponent(Account account, string playerId) =>
        Steer(account, mine => mine.Table.Leave(mine.Table.SeatAt(Board.SeatOf(playerId))));

    public int DrawDie() => scriptedDice.TryDequeue(out var die) ? die : server.Random.Next(1, 7);

    /// <summary>A seat for each player. Two players sit opposite each other.</summary>
    public int[] DrawSeats(IReadOnlyList<IPlayer> players)
    {
        // Seats 0 and 1 face each other, and so do 2 and 3.
        var first = FixedSeat is null ? server.Random.Next(Board.Seats) : Board.SeatOf(FixedSeat);
        int[] places = [.. Enumerable.Range(0, players.Count).Select(offset => first ^ offset)];
        var human = Math.Max(players.ToList().FindIndex(player => player is Account), 0);
        (places[0], places[human]) = (places[human], places[0]);
        return places;
    }

    public int DrawFirstTurn(IReadOnlyList<Seat> seats) =>
        (seats.FirstOrDefault(seat => seat.IsHuman == HumanStarts) ?? seats[server.Random.Next(seats.Count)]).Index;

    public void NoteRefusal(string refusal)
    {
        refusals.Enqueue(refusal);
        if (refusals.Count > RefusalsKept)
            refusals.Dequeue();
    }

    Seat? SeatOf(Account account)
    {
        var focus = server.Hall.FocusOf(account.Id);
        return focus is { IsLive: true } ? focus : server.Hall.LiveSeatsOf(account.Id).FirstOrDefault() ?? focus;
    }

    void Steer(Account account, Action<Seat> steer) => server.Run(() =>
        steer(SeatOf(account) is { IsLive: true } seat ? seat : throw new InvalidOperationException("The player is at no table")));
}
