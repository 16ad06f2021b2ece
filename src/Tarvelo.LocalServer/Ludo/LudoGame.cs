namespace Tarvelo.LocalServer.Ludo;

enum Phase
{
    Roll,
    Move,

    /// <summary>The turn has nothing left to play and only waits to be passed on.</summary>
    Spent,
    Over,
}

/// <summary>One game of Ludo. It knows no clock, no chance and no network: its table supplies those.</summary>
sealed class LudoGame
{
    readonly List<int> seats;
    readonly List<Pawn> pawns;
    readonly List<int> held = [];
    readonly int[] lives = new int[Board.Seats];
    int rollsEarned;
    int sixesInARow;

    public LudoGame(Rules rules, IReadOnlyCollection<int> takenSeats, int firstTurn)
    {
        Rules = rules;
        Turn = firstTurn;
        seats = [.. Board.Clockwise.Where(takenSeats.Contains)];
        pawns = [.. from seat in seats.Order()
                    from number in Enumerable.Range(1, Board.PawnsPerSeat)
                    select new Pawn(seat, number, rules.FirstStep)];
        foreach (var seat in seats)
            lives[seat] = Rules.Lives;
    }

    public Rules Rules { get; }
    public int Turn { get; private set; }
    public Phase Phase { get; private set; }
    public int? Winner { get; private set; }

    public IReadOnlyList<Pawn> Pawns => pawns;
    public IReadOnlyList<int> Held => held;
    public IReadOnlyList<int> Lives => lives;

    public IEnumerable<Move> LegalMoves => Phase == Phase.Move ? PossibleMoves() : [];

    public int Score(int seat) =>
        PawnsOf(seat).Sum(pawn => pawn.Step - Rules.FirstStep + (pawn.Step == Board.Home ? Rules.HomeBonus : 0));

    public IEnumerable<Pawn> PawnsOf(int seat) => pawns.Where(pawn => pawn.Seat == seat);

    public void Roll(int die)
    {
        held.Add(die);
        sixesInARow = die == 6 ? sixesInARow + 1 : 0;
        if (sixesInARow == 3)
        {
            Phase = Phase.Spent;
            return;
        }

        if (die == 6)
            rollsEarned++;
        ContinueTurn(rollFirst: die == 6);
    }

    /// <summary>Plays one of <see cref="LegalMoves"/>.</summary>
    public void Play(Move move)
    {
        held.Remove(move.Die);
        move.Pawn.Step = move.To;
        foreach (var captured in move.Captures)
            captured.Step = Rules.FirstStep;
        if (move.Arrives || move.Captures.Count > 0)
            rollsEarned++;

        if (PawnsOf(Turn).Count(pawn => pawn.Step == Board.Home) >= Rules.PawnsToWin)
            End(Turn);
        else
            ContinueTurn(rollFirst: false);
    }

    public void PassTurn()
    {
        Turn = seats[(seats.IndexOf(Turn) + 1) % seats.Count];
        Phase = Phase.Roll;
        held.Clear();
        rollsEarned = 0;
        sixesInARow = 0;
    }

    /// <summary>A skipped or timed-out turn costs a life, and the last life costs the seat.</summary>
    public void MissTurn()
    {
        if (--lives[Turn] == 0)
            Remove(Turn);
        else
            PassTurn();
    }

    public void Remove(int seat)
    {
        if (seat == Turn)
            PassTurn();
        seats.Remove(seat);
        pawns.RemoveAll(pawn => pawn.Seat == seat);
        lives[seat] = 0;
        if (seats.Count == 1)
            End(seats[0]);
    }

    /// <summary>The most points win; a tie goes to the most lives, then to the first seat clockwise.</summary>
    public void EndOnPoints() => End(seats.MaxBy(seat => (Score(seat), lives[seat])));

    public void End(int winner)
    {
        Winner = winner;
        Phase = Phase.Over;
    }

    // A die that no pawn can use stays in the hand, since a roll still to come may free a pawn for it.
    void ContinueTurn(bool rollFirst)
    {
        var canRoll = rollsEarned > 0 && held.Count < Rules.MostDiceHeld;
        if (canRoll && (rollFirst || !PossibleMoves().Any()))
        {
            rollsEarned--;
            Phase = Phase.Roll;
        }
        else
        {
            Phase = PossibleMoves().Any() ? Phase.Move : Phase.Spent;
        }
    }

    IEnumerable<Move> PossibleMoves() =>
        from pawn in PawnsOf(Turn)
        from die in held.Distinct()
        where pawn.Step == Board.Base ? die == 6 : pawn.Step + die <= Board.Home
        let to = pawn.Step == Board.Base ? Board.Start : pawn.Step + die
        select new Move(pawn, die, pawn.Step, to, CapturedAt(Board.TrackCell(Turn, to)));

    Pawn[] CapturedAt(int? cell) =>
        cell is { } track && !Board.IsSafe(track) ? [.. pawns.Where(pawn => pawn.Seat != Turn && pawn.TrackCell == track)] : [];
}
