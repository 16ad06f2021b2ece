namespace Tarvelo.Client.Game;

/// <summary>Hands the events that drive a game to their commands, each when the one before it has been shown.</summary>
sealed class GameEventQueue(GameSignals signals, AppSignals app, IGameplayModel game, IUserModel user, ICrashService crashes)
{
    const int ReportEvery = 5;

    readonly List<ResVo> waiting = [];
    readonly List<MovePawnResVo> unclaimed = [];
    bool isRunningCommand;

    /// <summary>The turn that a click on the die was kept for: the first of ours that waited when the player clicked.</summary>
    NextResVo? rollKeptFor;

    // A turn that comes while the scene is still being set out would be shown on seats that are not yet the players'.
    bool isBoardLaidOut;

    public bool IsIdle => !isRunningCommand && waiting.Count == 0 && unclaimed.Count == 0;

    /// <summary>A turn that gives this player the die waits behind what is being shown, which must then catch up.</summary>
    public bool AwaitsMyRoll => waiting.Exists(IsMyRoll);

    NextResVo? MyRollWaiting => waiting.Find(IsMyRoll) as NextResVo;

    public void Add(ResVo happening)
    {
        waiting.Add(happening);
        if (isRunningCommand && IsMyRoll(happening))
            signals.CatchUp.Dispatch();
        CheckQueue();
    }

    /// <summary>
    /// Keeps moves, which name no table, until the "next" or result that follows them says whose they are: a server sends one
    /// table's events at a time, but a late answer about the table before can arrive once this one is on the screen.
    /// </summary>
    public void Hold(MovePawnResVo moves) => unclaimed.Add(moves);

    /// <summary>Queues the moves held so far if the event that came after them is about this table, and drops them if not.</summary>
    public void Claim(bool isForThisTable)
    {
        if (unclaimed.Count == 0)
            return;
        if (!isForThisTable)
            Debugger.LogWarning(DebugType.Gameplay, $"Dropped {unclaimed.Count} moves of another table");
        var held = unclaimed.ToArray();
        unclaimed.Clear();
        if (isForThisTable)
            Array.ForEach(held, Add);
    }

    /// <summary>Keeps a click on the die that comes while the player's turn waits to be shown, for that turn to send.</summary>
    /// <returns>Whether it was kept: with no such turn waiting, the click was simply too early.</returns>
    public bool KeepRoll() => (rollKeptFor = MyRollWaiting) is not null;

    /// <summary>
    /// Whether a click on the die was kept for this turn, which is being shown and takes it. A click answers only the turn that it
    /// was kept for, and at most once, even when the server asks again under the same deadline. Any event that waits behind the
    /// turn, or moves held, tell that the server has gone past it (it rolled for us, or the time ran out), so the click is
    /// forgotten rather than answer a turn that is over, or one that came after the click.
    /// </summary>
    public bool TakeKeptRoll(NextResVo shown)
    {
        if (!ReferenceEquals(shown, rollKeptFor))
            return false;
        rollKeptFor = null;
        return waiting.Count == 0 && unclaimed.Count == 0;
    }

    /// <summary>The board has been laid out for the table: what has waited for it is shown now, in order.</summary>
    public void OnBoardLaidOut()
    {
        isBoardLaidOut = true;
        CheckQueue();
    }

    public void OnCommandCompleted()
    {
        isRunningCommand = false;
        CheckQueue();
    }

    /// <summary>
    /// A rebuild of the board takes the place of the running command and of the turns that wait, since its record holds them all.
    /// A result still counts.
    /// </summary>
    public void YieldToRebuild()
    {
        unclaimed.Clear();
        waiting.RemoveAll(happening => happening is not (GameCompletedResVo or RoundFinishedVo));
        (isRunningCommand, rollKeptFor) = (true, null);
    }

    bool IsMyRoll(ResVo happening) =>
        happening is NextResVo { action: nameof(GameState.rollDice) } next && next.player == game.MyPlayerId;

    static string Describe(ResVo happening) => happening switch
    {
        MovePawnResVo => $"Move pawn Reposne => \n{happening}",
        RollDiceResVo => $"Roll Dice Reposne => \n{happening}",
        NextResVo => $"Next turn => \n{happening}",
        _ => "",
    };

    void CheckQueue()
    {
        if (waiting is not [var oldest, ..])
            return;
        if (waiting.Count % ReportEvery == 0)
        {
            crashes.Report($"Queue is too big: UserID : {user.User.userId} :: TableID : {game.TableId()} \n\n QueueData : "
                + string.Concat(waiting.Select(Describe)));
        }

        if (isRunningCommand || !isBoardLaidOut)
            return;
        isRunningCommand = true;
        waiting.RemoveAt(0);
        HandOn(oldest);
    }

    void HandOn(ResVo happening)
    {
        switch (happening)
        {
            case MovePawnResVo moves:
                signals.MovePawn.Dispatch(moves, waiting.Count);
                break;
            case NextResVo next:
                signals.Next.Dispatch(next);
                break;
            case RollDiceResVo roll:
                signals.RollDice.Dispatch(roll, waiting.Count);
                break;
            case GameCompletedResVo result:
                signals.GameCompleted.Dispatch(result);
                break;
            case RoundFinishedVo round:
                app.RoundCompleted.Dispatch(round);
                break;
        }
    }
}
