namespace Tarvelo.Client.Game;

/// <summary>The four ways in which a pawn goes from cell to cell. Each routine ends when the pawn stands on its target.</summary>
sealed class PawnMotion(IBoardModel board, Sounds sounds, float speed)
{
    const float JumpHeight = 100, HopHeight = 16;

    // The tweens started so far, which a hurry speeds up where they stand.
    readonly List<Tween> playing = [];

    /// <summary>
    /// Plays the rest at <paramref name="faster"/>: what is under way, with the <paramref name="routine"/> that runs these
    /// routines, and whatever starts later.
    /// </summary>
    public void Hurry(Job routine, float faster)
    {
        if (faster <= speed)
            return;

        var rate = faster / speed;
        routine.Rate *= rate;
        playing.RemoveAll(tween => tween.IsDone);
        playing.ForEach(tween => tween.Rate *= rate);
        speed = faster;
    }

    public IEnumerable<Wait> MovePawnFromBase(Pawn pawn, Cell current, Cell target)
    {
        Lift(pawn, current);
        yield return Wait.For(Played(pawn.JumpTo(target.Position + PawnLayouts.PawnOffset, JumpHeight, 0.5f / speed)));
        board.PlacePawn(pawn, target);
    }

    public IEnumerable<Wait> MovePawnAtPath(Pawn pawn, Cell current, Cell target)
    {
        yield return Wait.For(Walk(pawn, current, target));
        board.PlacePawn(pawn, target);
    }

    /// <summary>A capture: back into the base, or onto the start cell in the modes that have no bases.</summary>
    public IEnumerable<Wait> MovePawnToBase(Pawn pawn, Cell current, Cell target)
    {
        yield return Wait.Seconds(1 / speed);
        sounds.Play(clips => clips.PawnKill);
        Lift(pawn, current);

        var owner = board.Players[pawn.PlayerId];
        var destination = target is BaseCell home ? home.SlotOf(pawn) : target.Position;
        owner.SetPawnKill(true, current.Position);
        owner.SetPawnRespawn(true, destination);
        yield return Wait.For(Played(pawn.Sequence()
            .Append(pawn.ScaleTo(0, 0.1f))
            .Append(pawn.MoveTo(destination + PawnLayouts.PawnOffset, 0.1f / speed))
            .Append(pawn.ScaleTo(1, 0.1f))));
        owner.SetPawnKill(false);
        owner.SetPawnRespawn(false);
        board.PlacePawn(pawn, target);
    }

    public IEnumerable<Wait> MovePawnToFinalHome(Pawn pawn, Cell current, Cell target)
    {
        yield return Wait.For(Walk(pawn, current, target));
        board.PawnReach.Switch(true);
        yield return Wait.For(Played(pawn.Sequence()
            .Append(pawn.JumpTo(target.Position, JumpHeight, 2 / speed))
            .Join(pawn.PunchScale(0.6f, 2 / speed))));
        board.PlacePawn(pawn, target);
        board.PawnReach.Switch(false);
        sounds.Play(clips => clips.PawnReachHome);
    }

    IEnumerable<Wait> Walk(Pawn pawn, Cell current, Cell target)
    {
        Lift(pawn, current);
        var hops = Played(pawn.Sequence());
        foreach (var step in board.GetPath(pawn.PlayerId, current.Id, target.Id))
        {
            hops.Append(pawn.JumpTo(board.Cells[step].Position + PawnLayouts.PawnOffset, HopHeight, 0.15f / speed))
                .Join(pawn.PunchScale(0.5f, 0.15f / speed).OnStart(() => sounds.Play(clips => clips.PawnMovement)));
        }

        foreach (var (dot, left) in pawn.PawnTrails.Zip(board.GetPreviousPath(pawn.PlayerId, current.Id, target.Id)))
        {
            yield return Wait.Seconds(0.1f);
            dot.SetTrailData(pawn.GetPawnColor(), board.Cells[left].Position);
        }

        yield return Wait.For(hops);
    }

    TTween Played<TTween>(TTween tween) where TTween : Tween
    {
        playing.Add(tween);
        return tween;
    }

    /// <summary>Takes a pawn off its cell, at full size and above the rest.</summary>
    static void Lift(Pawn pawn, Cell current)
    {
        current.RemovePawn(pawn.Id);
        pawn.Stand(pawn.Position, PawnLayouts.SingleCellPawnsList[0].PawnsSize);
        pawn.BringToFront();
    }
}
