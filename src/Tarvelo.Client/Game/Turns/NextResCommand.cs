/*
 * Applies the server's word on the next turn to the seats, the gate and the game model. Lives are
 * refreshed first, then the seat is shown as passing the turn or going on with it, and after that
 * the state and the turn's owner are recorded. A roll clicked too early is sent last, when all of
 * this is in place.
 */
namespace Tarvelo.Client.Game;

/// <summary>Shows whose turn it is and what that player must do.</summary>
sealed class NextResCommand(Stage stage, IGameplayModel game, IBoardModel board, IServerModel server, IUserModel user,
    TurnGate gate, GameEventQueue queue, GameSignals signals, SocketSignals socket, AudioSignals audio, Sounds sounds,
    ICrashService crashes) : QueuedCommand(stage, signals)
{
    protected override void Execute()
    {
        base.Execute();
        var next = Arg<NextResVo>();
        if (!board.Players.TryGetValue(next.player, out var player))
        {
            crashes.Report($"Unexpected player: {next.player}");
            // Nothing can be shown for an unknown player, so the command ends the way a timeout
            // ends it, and the model keeps its turn.
            OnTimeout();
            return;
        }

        var secondsLeft = server.TimeUntil(next.timeout).TotalSeconds;
        Debugger.Log(DebugType.Gameplay, $"{next.player}'s turn, Action: {next.action}, Timeout: {secondsLeft}, {Json.Write(next)}");
        // Lives are matched by position and the shorter list ends the pairing: 3, 2 gives PL1
        // three and PL2 two, and leaves PL3 and PL4 alone.
        foreach (var (id, lives) in ((string[])[PlayerId.PL1, PlayerId.PL2, PlayerId.PL3, PlayerId.PL4]).Zip(next.lives))
            board.Players[id].ShowLives(lives);

        // TurnOf still names the previous player here, because SetTurn comes later. A change of
        // player takes this branch whatever the action is.
        if (board.Players.TryGetValue(game.TurnOf, out var previous) && previous != player)
            PassTurn(previous, player);
        else if (next.action == nameof(GameState.rollDice))
            player.AskForRoll();
        else if (next.action == nameof(GameState.movePawn))
            player.AskForMove(next.canMovePawns);
        player.StartTimer(secondsLeft);

        UpdateState(next);
        game.SetTurn(next.player);
        Signals.SetCanMovePawns.Dispatch(next.canMovePawns ?? []);

        // The player clicked the die while the board caught up with this turn, and it has time left.
        if (queue.TakeKeptRoll(next) && game.CurrentState == GameState.rollDice && !gate.HasRunOut)
            socket.SendRollDice.Dispatch();
        Complete();
    }

    void PassTurn(Player previous, Player player)
    {
        game.ClearRolledDices();
        previous.EndTurn();
        board.DiceValueContainer?.Close();
        player.EnableTurnEffect();
        sounds.Play(clips => clips.OpponentTurn);
        audio.Vibrate.Dispatch();
    }

    void UpdateState(NextResVo next)
    {
        if (next.action == nameof(GameState.rollDice))
        {
            gate.Ask(next.player, GameState.rollDice, next.timeout);
        }
        else if (next.action == nameof(GameState.movePawn))
        {
            gate.Ask(next.player, GameState.movePawn, next.timeout);
            // Only reported: the gate has already been asked, and Execute passes on an empty list
            // instead of null.
            if (next.canMovePawns is null)
                crashes.Report($"UserId: {user.User.userId} TableId: {game.TableId()} Received movePawn action with empty canMovePawns");
        }
        else
        {
            crashes.Report($"Unexpected action: {next.action}");
        }
    }
}
