using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Ludo;

namespace Tarvelo.LocalServer.Tables;

/// <summary>What a table is played for. The mode is "classic", "quick", "furious4" or "tournament".</summary>
sealed record TableTerms(string Mode, Rules Rules, decimal Fee, decimal Prize);

/// <summary>
/// A game being played: it rolls the dice, keeps the turn clock, plays the bots and tells the seats. Every roll and move is
/// followed at once by the next turn or the result, so a table is never caught between two states.
/// </summary>
abstract class Table
{
    IDisposable? turnAlarm;

    /// <summary>When clients will have shown the last roll or move.</summary>
    DateTimeOffset shownAt;

    protected Table(LocalBackend server, TableTerms terms, IReadOnlyList<IPlayer> players)
    {
        (Server, Terms, Id) = (server, terms, server.Ids.NextCode());
        var places = server.Tables.DrawSeats(players);
        Seats = [.. players.Select((player, i) => new Seat(server, this, places[i], player)).OrderBy(seat => seat.Index)];
        Game = new LudoGame(terms.Rules, places, server.Tables.DrawFirstTurn(Seats));
    }

    public string Id { get; }
    public TableTerms Terms { get; }
    public IReadOnlyList<Seat> Seats { get; }
    public LudoGame Game { get; }
    public bool HasBegun { get; private set; }
    public bool IsOver { get; private set; }
    public DateTimeOffset? Deadline { get; private set; }
    public DateTimeOffset? EndAt { get; protected set; }
    public Seat Current => SeatAt(Game.Turn);
    public Seat? Winner => Game.Winner is { } index ? SeatAt(index) : null;
    public bool IsDiscarded => IsOver && Winner is null;
    public bool IsBye => Seats.Count == 1;
    public IEnumerable<Seat> Present => Seats.Where(seat => !seat.HasLeft);

    protected LocalBackend Server { get; }

    /// <summary>The table's one timer beside the turn clock: the wait for the players, then the final whistle.</summary>
    protected IDisposable? Alarm
    {
        get;
        set
        {
            field?.Dispose();
            field = value;
        }
    }

    public Seat SeatAt(int index) => Seats.First(seat => seat.Index == index);

    /// <summary>Sends the seat's player where things stand, after a lost link or when asked.</summary>
    public abstract void SendStanding(Seat seat, bool forced);

    public void MarkReady(Seat seat)
    {
        if (!seat.IsReady)
            OnReady(seat);
        seat.IsReady = true;
        BeginIfReady();
    }

    public void Roll()
    {
        var die = Server.Tables.DrawDie();
        Tell(new("rollDiceRes", new { dice = die, tableId = Id, playerId = Current.PlayerId }));
        shownAt = Server.Clock.Now + Pace.Roll;
        Game.Roll(die);
        Continue();
    }

    public void Play(Move move)
    {
        Game.Play(move);
        MovedPawn[] moved =
            [new(move.Pawn.Id, move.Pawn.Cell, move.Die), .. move.Captures.Select(pawn => new MovedPawn(pawn.Id, pawn.Cell, 0))];
        Tell(this.Moves(moved));
        shownAt = Server.Clock.Now + Pace.Of(move);
        Continue();
    }

    public void MissTurn()
    {
        var seat = Current;
        Game.MissTurn();
        if (Game.Lives[seat.Index] == 0)
            Dismiss(seat);
        Continue();
    }

    public void Leave(Seat seat)
    {
        var hadTurn = seat == Current;
        Game.Remove(seat.Index);
        Dismiss(seat);
        if (Game.Phase == Phase.Over || (HasBegun && hadTurn))
            Continue();
        else
            BeginIfReady();
    }

    /// <summary>Ends the game now, in favour of this seat or else on points.</summary>
    public void Finish(Seat? winner = null)
    {
        if (winner is not null)
            Game.End(winner.Index);
        else if (Game.Phase != Phase.Over)
            Game.EndOnPoints();
        Close();
        OnDecided();
    }

    /// <summary>Calls the game off.</summary>
    public virtual void Discard()
    {
        Close();
        TellLast(new("discardGame", new { tableId = Id }));
    }

    public void Chat(TableEvent happening)
    {
        foreach (var seat in Seats)
            seat.SendIfWatching(happening);
    }

    protected abstract void OnDecided();

    /// <summary>The seat's client said, for the first time, that it shows this table.</summary>
    protected virtual void OnReady(Seat seat)
    {
    }

    protected virtual void OnBegun()
    {
    }

    protected virtual void OnLeft(Seat seat)
    {
    }

    protected virtual void BeginIfReady()
    {
        if (Present.All(seat => seat.IsReady))
            Begin();
    }

    protected void Begin()
    {
        if (HasBegun || IsOver)
            return;
        HasBegun = true;
        Alarm = null;
        shownAt = Server.Clock.Now + Pace.Opening;
        OnBegun();
        Continue();
    }

    protected void TellLast(TableEvent happening)
    {
        foreach (var seat in Seats)
            seat.SendLast(happening);
    }

    void Continue()
    {
        if (Game.Phase == Phase.Over)
        {
            Finish();
            return;
        }

        if (Game.Phase == Phase.Spent)
            Game.PassTurn();
        Deadline = Shown() + Server.Config.TurnTime;
        turnAlarm?.Dispose();
        turnAlarm = Current.IsHuman
            ? Server.Clock.At(Deadline.Value, MissTurn)
            : Server.Clock.At(Shown() + Pace.Thinking(Server.Random, Game.LegalMoves.Count() > 1), PlayBot);
        Tell(this.Next());
    }

    void PlayBot()
    {
        if (Game.Phase == Phase.Roll)
            Roll();
        else
            Play(BotStrategy.Choose(Game, Server.Random));
    }

    void Dismiss(Seat seat)
    {
        var left = new TableEvent("playerLeftTable", new { player = seat.PlayerId, tableId = Id });
        seat.SendLast(left);
        seat.HasLeft = true;
        Tell(left);
        OnLeft(seat);

        // Nobody would see the bots play on.
        if (Game.Phase != Phase.Over && !Present.Any(other => other.IsHuman))
            Game.EndOnPoints();
    }

    void Close()
    {
        IsOver = true;
        Alarm = null;
        turnAlarm?.Dispose();
        Server.Hall.Remove(this);
    }

    void Tell(TableEvent happening)
    {
        foreach (var seat in Seats)
            seat.Send(happening);
    }

    DateTimeOffset Shown() => shownAt > Server.Clock.Now ? shownAt : Server.Clock.Now;
}
