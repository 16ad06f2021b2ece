/*
 * Brings the board in line with the server when the game scene is ready or a link returns. Execute
 * first lets a waiting turn event through, then goes on only if the scene is loaded and the game
 * model is marked as reconnected; both early exits end in Fail. Rebuild works from the record kept
 * in the game model: seats first, then pawns, lives and the turn. Afterwards the server is asked
 * for its last event, with the gate told beforehand to expect a repeat.
 */
namespace Tarvelo.Client.Game;

/// <summary>Replays an early turn and, after a reconnection, rebuilds the board from the server's record.</summary>
sealed class SyncTableCommand(Stage stage, GameOpening opening, IGameplayModel game, IBoardModel board, IServerModel server,
    ISocketService socket, TurnGate gate, GameSignals signals, AppSignals app, ICrashService crashes) : Command
{
    protected override void Execute()
    {
        // The start chain, once the game is set out, rebuilds from the same record.
        if (opening.IsSettingOut)
        {
            Debugger.Log("<SyncTableCommand> -> The game is not yet set out on its board");
            Fail();
            return;
        }

        // Comes before the check for a reconnection, so a turn that arrived early is also replayed
        // in a game that never lost its link.
        socket.CheckAndDispatchPendingEvent(SocketResEndpoint.NextRes);
        var isLoaded = stage.Scenes.IsLoaded(SceneNames.Game);
        Debugger.Log($"<SyncTableCommand> -> Game Scene is loaded : {isLoaded}");
        if (!isLoaded || !game.IsReconnected)
        {
            Fail();
            return;
        }

        Debugger.Log(DebugType.Command, nameof(SyncTableCommand));
        // A record serves once. A start chain that gets here late would otherwise put back a board that has moved on.
        game.SetReconnected(false);
        board.DiceValueContainer?.Close();
        // Dice and animations are stopped before Rebuild, so that none is still running while it
        // puts the pawns in their places.
        board.StopAnimations();
        signals.GameplayEventReceived.Dispatch();
        Log.Guard("SyncTableCommand/Rebuild", Rebuild);
        signals.CheckForPlayerLeftTable.Dispatch();
        app.TableReady.Dispatch();
        gate.ExpectRepeat();
        socket.SendForTable(SocketReqEndpoint.RequestLastEvent, game);
        Debugger.LogError(DebugType.Command, $"Last event requested for table ID{Json.Write(new { tableId = game.TableId() })}");
        signals.ResCommandCompleted.Dispatch();
    }

    void Rebuild()
    {
        // A tournament's record holds the table and the state side by side; an ordinary record is
        // the state itself, with the table inside it. A missing record gives null for both.
        var (table, state) = game.gameMode == GameMode.tournament
            ? (game.tournamentReconnectResVo?.table, game.tournamentReconnectResVo?.gameTableData)
            : (game.gameReconnectResVo?.table, game.gameReconnectResVo);
        // A record of another table leaves the board as it is, and Execute still asks for the last
        // event.
        if (state is null || table?.tableId != game.TableId())
            return;
        if (!IsLaidOutFor(table) && table.CanBeShown(out _))
        {
            // Laid out from a table that came damaged: a seat missing, or mine in another corner. The record has them as they are.
            game.CurrentTable = table;
            signals.UpdateTable.Dispatch();
        }

        game.SetPlayerId(table.myPlayerId);
        state.pawnPositions.ForEach(SetPawn);
        foreach (var seated in table.players)
            board.Players.GetValueOrDefault(seated.playerId)?.ShowLives(seated.lives);
        UpdateTurn(state);
    }

    /// <summary>
    /// Compares sets, so order does not matter, and ids unknown to the board are left out. With PL1
    /// and PL3 visible, a record of PL1, PL3 and an unknown id matches; one that adds PL2 does not.
    /// </summary>
    bool IsLaidOutFor(TableVo table) =>
        board.Seats[SeatId.LBSeat].PlayerId == table.myPlayerId && board.Players.Values.Where(player => player.Seat.Visible)
            .Select(player => player.PlayerId).ToHashSet().SetEquals(table.players.Select(seated => seated.playerId)
                .Where(board.Players.ContainsKey));

    void SetPawn(PawnPositionVo place)
    {
        // The cell must lie on the path of the pawn's own player. A bad entry is reported and
        // skipped, and the other pawns are still placed.
        if (!board.Pawns.TryGetValue(place.pawn, out var pawn) || !board.PlayersPaths[pawn.PlayerId].Contains(place.position))
        {
            crashes.Report($"Unknown pawn or cell in a reconnect record: {place.pawn} at {place.position}");
            return;
        }

        var (current, target) = (pawn.CurrentCellId, place.position);
        Debugger.LogError($"pawn {pawn.Id} & position is {target} & current position is {current}");
        Debugger.LogError($"Before repositioning - currentCell {current} & targetCell is {target}");
        if (current != target)
        {
            // The path only feeds the log; the pawn is put straight on its target cell below.
            var path = board.GetPath(pawn.PlayerId, current, target);
            Debugger.Log($"MovePawnAtPath path count {Math.Max(1, path.Count)}   {pawn.Id}");
        }
        board.PlacePawn(pawn, board.Cells[target]);
        Debugger.LogError($"After repositioning - pawn {pawn.Id} & position is {pawn.CurrentCellId}");
    }

    void UpdateTurn(GameTableDataVo state)
    {
        Debugger.Log($"boardModel.Players count{board.Players.Count} {game.TurnOf}");
        game.ClearRolledDices();
        gate.Rebuild(state.currentTurn, state.GetAction(), state.timeout);
        // Clears every seat, the current player's too. It has to run before the steps below,
        // because EndTurn stops the timer and switches off the dice that they set up.
        foreach (var player in board.Players.Values)
            player.EndTurn();
        if (!board.Players.TryGetValue(state.currentTurn, out var current))
        {
            crashes.Report($"Unexpected player: {state.currentTurn}");
            game.SetTurn("");
            return;
        }

        game.SetTurn(current.PlayerId);
        // Values that are no die face are dropped: 6, 0, 3 becomes 6, 3. The same list goes to the
        // game model and to the seat, so the two agree.
        var held = state.lastDiceValues.FindAll(die => die is >= 1 and <= 6);
        held.ForEach(game.AddRolledDice);
        current.AskForRoll();
        current.UpdateDice(held);
        if (game.CurrentState == GameState.movePawn)
            current.AskForMove(state.canMovePawns);
        current.StartTimer(server.TimeUntil(state.timeout).TotalSeconds);
        signals.SetCanMovePawns.Dispatch(state.canMovePawns ?? []);
    }
}
