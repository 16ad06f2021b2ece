using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>Receives every in-game event, and watches for a first or a next turn that never comes.</summary>
sealed class GameManagerMediator(GameManager view, GameEventQueue queue, ISocketService socket, IGameplayModel game, IUserModel user,
    IServerModel clock, GameSignals signals, AppSignals app, ServerSignals server, ICrashService crashes, Analytics analytics) : Mediator
{
    const int JoinSeconds = 15;
    const float JoinCheckSeconds = 5;

    /// <summary>
    /// A server sends the turn or result that follows moves in the same burst. Moves that nothing has claimed after this long are
    /// this table's, whose following event was lost on the way, and are shown rather than held for ever.
    /// </summary>
    const float UnclaimedSeconds = 2;

    float waitTimeForNext = 10;
    bool gameStarted;
    Job? joinCountdown;
    Job? watchdog;
    Job? unclaimed;

    protected override void OnRegister()
    {
        On<RollDiceResVo>(SocketResEndpoint.RollDiceRes, OnRollDice);
        On<NextResVo>(SocketResEndpoint.NextRes, OnNext);
        On<MovePawnResVo>(SocketResEndpoint.MovePawnRes, OnMoves);
        On<TableIdSpecificVo>(SocketResEndpoint.GameDiscarded, OnGameDiscarded);
        On<LeaveTableResVo>(SocketResEndpoint.LeaveTableRes, OnPlayerLeft);
        On<GameCompletedResVo>(SocketResEndpoint.GameCompleted, OnGameCompleted);
        On<RoundFinishedVo>(SocketResEndpoint.RoundFinished, OnRoundCompleted);
        On<MessgaeResVo>(SocketResEndpoint.DeliveredMessageRes, signals.DeliveredMessgae.Dispatch);
        On<EmojiResVo>(SocketResEndpoint.DeliveredEmojiRes, signals.DeliveredEmoji.Dispatch);
        On<TableVo>(SocketResEndpoint.ReinitializeTable, OnReinitializeTable);
        Listen(signals.ResCommandCompleted, () => WhileOpen(queue.OnCommandCompleted));
        Listen(signals.GameplayEventReceived, queue.YieldToRebuild);
        signals.CheckForPlayerLeftTable.Dispatch();
    }

    protected override void OnStart()
    {
        analytics.Send("af_gamestart");
        if (gameStarted || game.gameMode == GameMode.tournament || game.gameReconnectResVo is not null)
            view.HideWaitingForPlayers();
        else
            joinCountdown = Jobs.Start(AwaitPlayers());
    }

    void On<T>(string endpoint, Action<T> handler) => Defer(socket.Listen<T>(endpoint, payload => WhileOpen(() => handler(payload))));

    // A closed game's mediator lives until the end of the frame, and the rest of a burst arrives before that.
    void WhileOpen(Action action)
    {
        if (!view.IsDestroyed)
            action();
    }

    IEnumerable<Wait> AwaitPlayers()
    {
        for (var left = JoinSeconds; left > 0; left--)
        {
            view.ShowSecondsLeft(left);
            yield return Wait.Seconds(1);
        }

        view.ShowSecondsLeft(0);
        while (true)
        {
            socket.SendForTable(SocketReqEndpoint.CheckIfJoined, game);
            yield return Wait.Seconds(JoinCheckSeconds);
        }
    }

    void OnNext(NextResVo next)
    {
        if (!Claims(next.tableId, "next event received from different game, call change table"))
        {
            signals.ChangeTable.Dispatch();
            return;
        }

        watchdog?.Stop();
        if (!gameStarted)
            StartGame(next);
        queue.Add(next);
    }

    void StartGame(NextResVo first)
    {
        Debugger.Log(DebugType.Gameplay, "Game started");
        joinCountdown?.Stop();
        view.HideWaitingForPlayers();
        gameStarted = true;
        waitTimeForNext = game.gameMode switch { GameMode.classic => 70, GameMode.quick => 20, _ => waitTimeForNext };
        RestartWatchdog(first.timeout);
    }

    void OnRollDice(RollDiceResVo roll)
    {
        if (Claims(roll.tableId, "RollDiceResVo  received from different game. Ignoring it"))
        {
            RestartWatchdog();
            queue.Add(roll);
        }
    }

    void OnMoves(MovePawnResVo moves)
    {
        RestartWatchdog();
        queue.Hold(moves);
        unclaimed?.Stop();
        unclaimed = Jobs.After(UnclaimedSeconds, () => queue.Claim(isForThisTable: true));
    }

    void OnGameCompleted(GameCompletedResVo result)
    {
        var error = $"<GameManagerMediator/OnGameCompleted> This 'gameFinished' with id '{result.tableId}' "
            + $"is not meant for the current table with id '{game.TableId()}'";
        if (Claims(result.tableId, error))
            queue.Add(result);
    }

    void OnRoundCompleted(RoundFinishedVo round)
    {
        if (Claims(round.tableId, "This round completed is not meant for curernt tableID"))
            queue.Add(round);
    }

    // The answer to leaving a table may come once the player sits at the next one, where the same seat is somebody else's: a
    // leaving that names no table may be that one too.
    void OnPlayerLeft(LeaveTableResVo left)
    {
        if (IsForThisTable(left.tableId, $"A player left table '{left.tableId}', not this one"))
            signals.LeaveTable.Dispatch(left);
    }

    void OnGameDiscarded(TableIdSpecificVo discarded)
    {
        if (discarded.tableId == game.TableId())
            app.GameDiscarded.Dispatch();
        else
            crashes.Report($"{user.User.profile.name} user, wrong game discard event sent with tableId ={discarded.tableId}");
    }

    void OnReinitializeTable(TableVo table)
    {
        if (!table.CanBeShown(out _))
        {
            crashes.Report($"Unusable table in 'reinitializeTable': {table.tableId}");
            return;
        }

        game.CurrentTable = table;
        signals.UpdateTable.Dispatch();
    }

    /// <summary>
    /// Whether an event that goes into the queue is about this table; the moves that came before it are of the same one. An event
    /// that names no table at all says nothing of them.
    /// </summary>
    bool Claims(string? tableId, string error)
    {
        var isForThisTable = IsForThisTable(tableId, error);
        if (!string.IsNullOrEmpty(tableId))
            queue.Claim(isForThisTable);
        return isForThisTable;
    }

    bool IsForThisTable(string? tableId, string error)
    {
        if (tableId != game.TableId())
            Debugger.LogError(error);
        return tableId == game.TableId();
    }

    // Armed by a turn, it waits for that turn to run out first: a player may take all of it, and longer than the wait of a timed mode.
    void RestartWatchdog(string? turnDeadline = null)
    {
        watchdog?.Stop();
        var turnLeft = Math.Max(0, (float)clock.TimeUntil(turnDeadline).TotalSeconds);
        watchdog = Jobs.After(waitTimeForNext + turnLeft, () =>
        {
            var report = $"UserID : {user.User.userId} : TableID : {game.TableId()} : doesn't receive next message";
            Debugger.LogWarning($"Player don't receive next message, sending auto report. {report}");
            server.SendReport.Dispatch(report);
            crashes.Report(report);
        });
    }
}
