namespace Tarvelo.Client.Game;

/// <summary>
/// Gives a click anywhere on or near the place of a movable pawn to that pawn. Pawns that crowd one cell are drawn small, with
/// gaps between them and others' pawns among them; all the same, the whole cell and a margin round it pick one of them. Where
/// two places are near each other, the nearer one wins.
/// </summary>
sealed class PawnTargets
{
    /// <summary>The side of a target, whatever the size of the pawn.</summary>
    public const float Side = 88;

    // An array, since the pointer is tested against it in every frame and must not allocate.
    readonly Pawn[] pawns;
    readonly Func<string, Cell?> cellOf;

    public PawnTargets(IEnumerable<Pawn> pawns, Func<string, Cell?> cellOf)
    {
        (this.pawns, this.cellOf) = ([.. pawns], cellOf);
        foreach (var pawn in this.pawns)
            pawn.Targets = this;
    }

    /// <summary>The movable pawn that a click at this point of the canvas picks, if any.</summary>
    public Pawn? PawnAt(Vector2 point)
    {
        var (nearest, distance) = ((Pawn?)null, Side / 2);
        foreach (var pawn in pawns)
        {
            if (IsMovable(pawn) && Distance(point, PlaceOf(pawn)) is var away && away <= distance)
                (nearest, distance) = (pawn, away);
        }

        if (nearest is null)
            return null;

        // Pawns on one place are alike: the one under the pointer takes the move, or else the first to have come.
        var place = PlaceOf(nearest);
        var (over, first, firstIndex) = ((Pawn?)null, nearest, int.MaxValue);
        foreach (var pawn in pawns)
        {
            if (!IsMovable(pawn) || PlaceOf(pawn) != place)
                continue;
            if (Distance(point, pawn.CanvasCenter) <= pawn.Width!.Value / 2)
                over = pawn;
            if (ArrivalOf(pawn) is var index && index < firstIndex)
                (first, firstIndex) = (pawn, index);
        }

        return over ?? first;
    }

    static bool IsMovable(Pawn pawn) => pawn.IsMovable && pawn.IsShown;

    static float Distance(Vector2 point, Vector2 place)
    {
        var offset = Vector2.Abs(point - place);
        return Math.Max(offset.X, offset.Y);
    }

    // A base has a slot for each pawn; elsewhere the pawns share the cell's middle.
    Vector2 PlaceOf(Pawn pawn) => cellOf(pawn.CurrentCellId) is { } cell and not BaseCell ? cell.CanvasCenter : pawn.CanvasCenter;

    int ArrivalOf(Pawn pawn)
    {
        var ids = cellOf(pawn.CurrentCellId)?.PawnIds ?? [];
        for (var i = 0; i < ids.Count; i++)
        {
            if (ids[i] == pawn.Id)
                return i;
        }

        return ids.Count;
    }
}
