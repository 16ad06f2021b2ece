namespace Tarvelo.Client.Game;

/// <summary>A place on the board and the pawns on it. Its position is from the board's centre.</summary>
abstract class Cell : Node
{
    readonly List<string> pawnIds = [];
    readonly Vector2 place;

    protected Cell(string id, Vector2 place)
    {
        (Id, this.place) = (id, place);
        this.At(place.X, place.Y);
    }

    /// <summary>After every add and remove, whether it changed the list or not.</summary>
    public event Action? CountChange;

    public string Id { get; }

    /// <summary>In the order of arrival.</summary>
    public IReadOnlyList<string> PawnIds => pawnIds;

    public void AddPawn(string pawnId)
    {
        if (!pawnIds.Contains(pawnId))
            pawnIds.Add(pawnId);
        OnPawnsChanged();
        CountChange?.Invoke();
    }

    public void RemovePawn(string pawnId)
    {
        pawnIds.Remove(pawnId);
        OnPawnsChanged();
        CountChange?.Invoke();
    }

    /// <summary>No new layout follows.</summary>
    public void ClearAllPawns()
    {
        pawnIds.Clear();
        OnPawnsChanged();
    }

    protected virtual void OnPawnsChanged() { }

    /// <summary>Moves the cell to where it lies on a board turned counter-clockwise.</summary>
    public void Turn(int quarters) => Position = place.Turned(-quarters);
}

/// <summary>
/// A square of the board. Pawns that share it stand on a pale plate, which sets them off from a square of their colour.
/// </summary>
abstract class SquareCell : Cell
{
    readonly Node plate = new Drawn(PaintPlate, key: "plate").Sized(BoardGeometry.CellSize + 10).Hidden();

    protected SquareCell(string id, Vector2 place) : base(id, place) => Add(plate);

    protected override void OnPawnsChanged() => plate.Visible = PawnIds.Count > 1;

    static void PaintPlate(SKCanvas canvas, SKRect area)
    {
        canvas.FillRound(area, 18, Palette.White, 0xFFFFF6DC);
        canvas.GoldRim(area, 18, 3);
    }
}

sealed class PathCell(string id, Vector2 place) : SquareCell(id, place);

sealed class HomeCell(string id, Vector2 place) : SquareCell(id, place);

sealed class BaseCell : Cell
{
    public BaseCell(string id, Vector2 place) : base(id, place) => Add(Glow);

    public TurnGlow Glow { get; } = new TurnGlow(Palette.White, 18).Sized(BoardGeometry.BaseSize - 4);

    public Vector2 SlotOf(Pawn pawn) => Position + BoardGeometry.Slot(pawn.BaseCellPosition);
}

sealed class FinalHomeCell() : Cell(BoardModel.HomeId, Vector2.Zero)
{
    /// <summary>Lines a player's pawns up, in their order of arrival, on the triangle that faces the player's seat.</summary>
    public void Arrange(Player player)
    {
        var (layouts, quarter) = player.Seat.Id switch
        {
            SeatId.LBSeat => (PawnLayouts.BottomHome, 0),
            SeatId.LTSeat => (PawnLayouts.LeftHome, 1),
            SeatId.RTSeat => (PawnLayouts.TopHome, 2),
            _ => (PawnLayouts.RightHome, 3),
        };
        var pawns = PawnIds.SelectMany(id => player.Pawns.Where(pawn => pawn.Id == id)).ToList();
        Pawn.Arrange(pawns, layouts.For(pawns.Count), BoardGeometry.Triangle.Turned(quarter));
    }
}

sealed class CellMediator(Cell cell, GameSignals signals) : Mediator
{
    protected override void OnRegister() => cell.CountChange += () => signals.RefreshCell.Dispatch(cell.Id);
}
