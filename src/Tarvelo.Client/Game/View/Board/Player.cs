namespace Tarvelo.Client.Game;

/// <summary>One of the board's four players: its base, stretch, pawns and seat. The node itself holds only its effects.</summary>
sealed class Player : Node
{
    readonly Effect pawnKill = Effect.Capture();
    readonly Effect pawnRespawn = Effect.Respawn();

    /// <param name="number">1 to 4.</param>
    /// <param name="quarter">Its corner of the unturned board, clockwise from the bottom left.</param>
    /// <param name="seat">Its seat until the table is set up.</param>
    public Player(int number, int quarter, PlayerSeat seat)
    {
        PlayerId = $"PL{number}";
        PlayerBaseHome = new BaseCell($"B{number}00", BoardGeometry.Base.Turned(quarter));
        HomeCells = [.. Enumerable.Range(0, BoardModel.StretchLength)
            .Select(i => new HomeCell($"H{number}0{i + 1}", BoardGeometry.Stretch(i).Turned(quarter)))];
        Pawns = [.. Enumerable.Range(1, 4).Select(pawn => new Pawn(number, pawn).Hidden())];
        Seat = seat;
        Add([pawnKill, pawnRespawn]);
    }

    public event Action? OnDisableSeat;

    public string PlayerId { get; }
    public BaseCell PlayerBaseHome { get; }
    public IReadOnlyList<HomeCell> HomeCells { get; }
    public IReadOnlyList<Pawn> Pawns { get; }
    public PlayerSeat Seat { get; private set; }

    /// <summary>The skip chances left.</summary>
    public int PlayerLives { get; set; } = PlayerSeat.MaxLives;

    public void AssignSeat(PlayerSeat seat) => (Seat, seat.PlayerId) = (seat, PlayerId);

    public void EnableSeat() => SetSeated(true);

    public void DisableSeat() => SetSeated(false);

    /// <summary>Takes the pawns off their cells.</summary>
    public void DisablePawns() => OnDisableSeat?.Invoke();

    /// <summary>Draws this player's pawns above the others.</summary>
    public void RaisePawns() => EachPawn(pawn => pawn.BringToFront());

    public void RemovePawnListeners() => EachPawn(pawn => pawn.RemoveListeners());

    public void EnableTurnEffect()
    {
        PlayerBaseHome.Glow.Color = Pawns[0].GetPawnColor().Shades().Light;
        Seat.IsActive = Seat.Glow.IsOn = PlayerBaseHome.Glow.IsOn = true;
    }

    public void DisableTurnEffect() => Seat.Glow.IsOn = PlayerBaseHome.Glow.IsOn = false;

    public void EnablePawnsHighlightEffect(IEnumerable<CanMovePawnsVo>? canMovePawns)
    {
        var movable = (canMovePawns ?? []).SelectMany(entry => Pawns.Where(pawn => pawn.Id == entry.pawn));
        foreach (var pawn in movable.OrderBy(pawn => pawn.Position.Y))
        {
            pawn.IsMovable = true;
            pawn.BringToFront();
        }
    }

    public void DisablePawnsHighlightEffect() => EachPawn(pawn => pawn.IsMovable = false);

    public void SetPawnKill(bool isOn, Vector2 position = default) => pawnKill.Switch(isOn, position);

    public void SetPawnRespawn(bool isOn, Vector2 position = default) => pawnRespawn.Switch(isOn, position);

    public void SetPlayerUsername(string name) => Seat.SetUsername(name);

    public void SetPlayerProfilePic(int avatarIndex) => Seat.SetUserProfilePic(avatarIndex);

    public void SetPlayerLives(int lives) => Seat.SetLives(lives);

    public void EnableAndDiableDice(bool isShow) => Seat.IsActive = isShow;

    public void UpdateDice(IEnumerable<int> dice) => Seat.Dice.ShowDice(dice);

    public void OffOccuredDice() => Seat.Dice.DisableOccuredDice();

    public void RemoveOccuredDice(int dice) => Seat.Dice.RemoveOccuredDiceValue(dice);

    /// <summary>Ends when the value has joined the held dice, or when the roll is stopped.</summary>
    public IEnumerable<Wait> StartDiceAnimation(int diceValue, float speed)
    {
        yield return Wait.For(Seat.Dice.DiceAnimation(diceValue, speed));
    }

    public void StartTimer(double seconds) => Seat.Timer.SetTimer(seconds);

    public void StopTimer() => Seat.EndTimer();

    /// <param name="isChange">True for the ring of the move phase, false for that of the roll.</param>
    public void ChangeTimerImage(bool isChange) => Seat.Timer.IsMovePhase = isChange;

    void SetSeated(bool seated)
    {
        EachPawn(pawn => pawn.Visible = seated);
        Seat.Visible = seated;
        PlayerBaseHome.Glow.IsOn &= seated;
    }

    void EachPawn(Action<Pawn> change)
    {
        foreach (var pawn in Pawns)
            change(pawn);
    }
}
