namespace Tarvelo.Client.Game;

/// <summary>
/// Plays the roll that the server reports, on the seat whose turn is shown.
/// The player's own roll is theirs to watch, even when it earns another: a click on the die meanwhile is kept for that turn.
/// Another's roll catches up when the player's turn waits behind it.
/// </summary>
sealed class RollDiceResCommand(Stage stage, IGameplayModel game, IBoardModel board, GameSignals signals, ICoroutineProvider jobs,
    GameEventQueue queue, TurnGate gate, Sounds sounds, ICrashService crashes) : QueuedCommand(stage, signals)
{
    protected override void Execute()
    {
        base.Execute();
        var (roll, queueSize) = (Arg<RollDiceResVo>(), Arg<int>(1));
        if (roll.dice is < 1 or > 6 || !board.Players.TryGetValue(game.TurnOf, out var player))
        {
            crashes.Report($"Unexpected roll in the turn of '{game.TurnOf}': {roll}");
            Complete();
            return;
        }

        var isMine = roll.playerId == game.MyPlayerId;
        var speed = !isMine && queue.AwaitsMyRoll ? AnimationSpeed.CatchingUp : AnimationSpeed.For(queueSize);
        if (speed > 1)
            Debugger.LogWarning(DebugType.Gameplay, $"Roll dice animation will play with {speed} speed due to delay");
        Debugger.Log(DebugType.Gameplay, $"<RollDiceResCommand/Execute> rollDiceResVo: {roll}, queueSize: {queueSize}, "
            + $"animationSpeed: {speed}, gameplayModel.TurnOf: {game.TurnOf}, player.PlayerId: {player.PlayerId}, "
            + $"gameplayModel.MyPlayerId: {game.MyPlayerId}");
        gate.Settle();
        sounds.Play(clips => clips.DiceRoll);
        if (isMine)
        {
            game.AddRolledDice(roll.dice);
        }
        else
        {
            Listen(Signals.CatchUp, () =>
            {
                player.Seat.Dice.Hurry(AnimationSpeed.CatchingUp / speed);
                speed = Math.Max(speed, AnimationSpeed.CatchingUp);
            });
        }

        Listen(board.AnimationsStopped, Release);
        Own(jobs.StartCoroutine(TryToCompleteAnimation(player, roll.dice, speed)));
        player.StopTimer();
    }

    IEnumerable<Wait> TryToCompleteAnimation(Player player, int dice, float speed)
    {
        Debugger.Log(DebugType.Gameplay, $"<RollDiceResCommand/TryToCompleteAnimation> dice: {dice}, speed: {speed}");
        yield return Wait.For(player.StartDiceAnimation(dice, speed));
        Debugger.Log(DebugType.Gameplay, $"{game.TurnOf} rolled {dice}");
        Complete();
    }
}
