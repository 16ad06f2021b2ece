/*
 * Plays the moves of one result one after another as a coroutine, choosing the motion by where the
 * pawn stands and where it goes. The queue of moves is shared between MovePawns, which removes
 * each move once shown, and Snap, which puts the remaining pawns straight on their targets when
 * the animation is stopped or given up. A catch-up signal speeds up the running motion instead.
 */
namespace Tarvelo.Client.Game;

/// <summary>
/// Shows the moves of one event in turn. Should that take too long, or name something unknown, the watchdog snaps the rest.
/// </summary>
sealed class MovePawnResCommand(
    Stage stage, IGameplayModel gameplay, IBoardModel board, ICoroutineProvider jobs, GameEventQueue queue, GameSignals signals,
    Sounds sounds, TurnGate gate, Preferences preferences) : QueuedCommand(stage, signals)
{
    const string PawnGotKilled = "PawnGotKilled", PawnReachedHome = "PawnReachedHome";

    readonly TimeProvider clock = stage.Clock;

    /// <summary>The moves not yet shown to their end; the first is the one that is playing.</summary>
    Queue<MovePawnVo> moves = [];

    /// <summary>
    /// Looked up afresh at each use, and null when the player whose turn it is has no place on the
    /// board.
    /// </summary>
    Player? Mover => board.Players.GetValueOrDefault(gameplay.TurnOf);

    protected override void Execute()
    {
        base.Execute();

        moves = new Queue<MovePawnVo>(Arg<MovePawnResVo>().movedPawns);
        // While the queue awaits this player's roll, the catch-up speed applies from the start.
        var speed = queue.AwaitsMyRoll ? AnimationSpeed.CatchingUp : AnimationSpeed.For(Arg<int>(1));
        if (speed > 1)
            Debugger.LogWarning(DebugType.Gameplay, $"Move pawn animation will play with {speed} speed due to delay");

        Listen(board.AnimationsStopped, () =>
        {
            Snap();
            Release();
        });
        var motion = new PawnMotion(board, sounds, speed);
        var moving = Own(jobs.StartCoroutine(MovePawns(motion)));
        Listen(Signals.CatchUp, () => motion.Hurry(moving, AnimationSpeed.CatchingUp));
    }

    protected override void BeforeGivingUp() => Snap();

    IEnumerable<Wait> MovePawns(PawnMotion motion)
    {
        // A move is only peeked at while it plays and leaves the queue afterwards, so Snap still
        // finds a move that was cut short. The continue below passes through Dequeue too.
        for (; moves.TryPeek(out var move); moves.Dequeue())
        {
            gate.Settle();
            if (!board.Pawns.TryGetValue(move.pawn, out var pawn) || !board.Cells.TryGetValue(pawn.CurrentCellId, out var current)
                || !board.Cells.TryGetValue(move.position, out var target))
                yield break;

            Mover?.DisablePawnsHighlightEffect();
            Mover?.StopTimer();
            var start = clock.GetTimestamp();
            // Tested first, since outside classic mode a pawn leaving its base for its start cell
            // would also count as sent back.
            if (current is BaseCell)
            {
                yield return Wait.For(motion.MovePawnFromBase(pawn, current, target));
                Debugger.Log(DebugType.Animation, $" Move pawn from base: {clock.GetElapsedTime(start).TotalSeconds}");
            }
            else if (IsSentBack(pawn, target))
            {
                Remember(PawnGotKilled);
                yield return Wait.For(motion.MovePawnToBase(pawn, current, target));
                Debugger.Log(DebugType.Animation, $" Move pawn to base: {clock.GetElapsedTime(start).TotalSeconds}");
                // Skips the die removal below, which is for the mover's own steps.
                continue;
            }
            else if (target is FinalHomeCell)
            {
                Remember(PawnReachedHome);
                yield return Wait.For(motion.MovePawnToFinalHome(pawn, current, target));
            }
            else
            {
                yield return Wait.For(motion.MovePawnAtPath(pawn, current, target));
            }

            Mover?.RemoveOccuredDice(move.usedDice);
        }

        Complete();
    }

    /// <summary>
    /// Outside classic mode a captured pawn returns to its start cell rather than its base, so that
    /// target counts as well.
    /// </summary>
    bool IsSentBack(Pawn pawn, Cell target) =>
        target is BaseCell || (gameplay.gameMode != GameMode.classic && target.Id == QuickLudoMode.StartCells[pawn.PlayerId]);

    // The command ends right after this, and its routine with it, so nothing lands on the board later.
    void Snap()
    {
        board.PawnReach.Switch(false);
        try
        {
            // Runs in queue order, so a pawn with two moves left ends on the position of the
            // second.
            foreach (var move in moves)
            {
                var pawn = board.Pawns[move.pawn];
                pawn.StopMoving();
                board.PlacePawn(pawn, board.Cells[move.position]);
                Mover?.RemoveOccuredDice(move.usedDice);
            }
        }
        catch (KeyNotFoundException exception)
        {
            Debugger.LogWarning(DebugType.Gameplay, $"Exception handled silently: {exception.Message}");
        }
    }

    void Remember(string key)
    {
        // Writes only the first time; later captures and arrivals find the mark already set.
        if (preferences.GetString(key) != "true")
            preferences.SetString(key, "true");
    }
}
