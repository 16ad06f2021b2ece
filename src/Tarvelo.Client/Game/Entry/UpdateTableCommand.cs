/*
 * Sets the board out from the current table, which must be there before either command runs.
 * UpdateTableCommand seats the players around mine, puts the pawns on their start cells, shows the
 * seated players and then colours the corners. Both seats and colours are dealt by stepping
 * clockwise from the bottom left. CreateTableCommand wraps the same steps for a game's start,
 * opening the screen before them and the event queue after them.
 */
namespace Tarvelo.Client.Game;

/// <summary>Lays the board out for the current table, with my seat at the bottom left and in my colour.</summary>
class UpdateTableCommand(IGameplayModel game, IBoardModel board, GameSignals signals, AppSignals app) : Command
{
    /// <summary>
    /// Follows the start cells along the track, 1, 14, 27 and 40, and not the numbers in the ids.
    /// Both arrays must keep the same direction, since AssignSeats and Colour pair them by corner.
    /// </summary>
    static readonly string[] PlayersClockwise = [PlayerId.PL1, PlayerId.PL3, PlayerId.PL2, PlayerId.PL4];
    static readonly string[] SeatsClockwise = [SeatId.LBSeat, SeatId.LTSeat, SeatId.RTSeat, SeatId.RBSeat];

    protected TableVo Table => game.CurrentTable!;

    protected override void Execute()
    {
        signals.RotateTable.Dispatch(0);
        Debugger.Log(DebugType.Command, nameof(UpdateTableCommand));
        game.SetPlayerId(Table.myPlayerId);
        board.Players.GetValueOrDefault(Table.myPlayerId)?.RaisePawns();
        AssignSeats();

        // Players that the board does not know are left out, since ShowPlayer looks each one up by
        // index and would throw.
        var seated = Table.players.FindAll(player => board.Players.ContainsKey(player.playerId));
        PlaceOnStartCells(seated);
        // All are reset first and only the seated shown again, so that a player who is gone from
        // the table does not keep a seat.
        foreach (var player in board.Players.Values)
        {
            player.DisableSeat();
            player.RemovePawnListeners();
        }

        seated.ForEach(ShowPlayer);
        Debugger.Log(DebugType.Gameplay, $"Table is udpated: {Table.tableId}");
        app.TableReady.Dispatch();
        Colour(game.PlayerColor);
    }

    void AssignSeats()
    {
        // An id that is not found gives -1, which becomes no turn. For PL2 the index is 2: the
        // table turns by 180 degrees, and the corners from the bottom left take PL2, PL4, PL1 and
        // PL3.
        var quarterTurns = Math.Max(Array.IndexOf(PlayersClockwise, Table.myPlayerId), 0);
        signals.RotateTable.Dispatch(90 * quarterTurns);
        for (var corner = 0; corner < SeatsClockwise.Length; corner++)
            board.Players[PlayersClockwise[(quarterTurns + corner) % 4]].AssignSeat(board.Seats[SeatsClockwise[corner]]);
    }

    void PlaceOnStartCells(List<BoardPlayerVo> seated)
    {
        // Every cell, since a table that is set up again has pawns all along the track.
        foreach (var cell in board.Cells.Values)
            cell.ClearAllPawns();
        // Every mode other than classic starts from the quick mode's cells.
        var startCells = game.gameMode == GameMode.classic ? ClassicLudoMode.StartCells : QuickLudoMode.StartCells;
        signals.SetPlayersStartCell.Dispatch(new PlayerStartCellResVo
        {
            startCells = seated.ConvertAll(player => new PlayerStartCellVo(player.playerId, startCells[player.playerId])),
        });
    }

    void ShowPlayer(BoardPlayerVo seated)
    {
        var player = board.Players[seated.playerId];
        player.EnableSeat();
        if (game.gameMode is GameMode.tournament or GameMode.furious4)
            player.Seat.EnableScore();
        player.SetPlayerUsername(seated.name.Length > 0 ? seated.name : seated.username);
        player.SetPlayerProfilePic(seated.GetAvatarIndex());
        player.Seat.SetPlayerBadge(seated.stats.won);
    }

    void Colour(PlayerColors mine)
    {
        Debugger.Log(DebugType.Gameplay, $"Selected Color: {mine}");
        for (var corner = 0; corner < SeatsClockwise.Length; corner++)
        {
            // Colours go round from mine and wrap after the fourth: if mine has the value 3, the
            // corners get 3, 0, 1 and 2, and the picture turns by 270 degrees to match. Going by
            // seats and not by seated players, this colours empty corners too.
            var (seat, colour) = (board.Seats[SeatsClockwise[corner]], (PlayerColors)(((int)mine + corner) % 4));
            foreach (var pawn in board.Players[seat.PlayerId].Pawns)
                pawn.SetPawnColor(colour);
            seat.SetSeatColor(colour);
        }

        board.BoardImage.Turn(90 * (int)mine);
    }
}

/// <summary>The first set-up of a game, which also opens its top bar and lets the game's events through to the board.</summary>
sealed class CreateTableCommand(IGameplayModel game, IBoardModel board, GameSignals signals, AppSignals app, PanelSignals panels,
    GameEventQueue queue) : UpdateTableCommand(game, board, signals, app)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(CreateTableCommand));
        panels.OpenScreen(PanelNames.GameplayScreen);
        panels.SetActiveBackgroundLayer.Dispatch(false);
        try
        {
            // An exception from here still leaves the command once the queue has been told; only
            // the log below is skipped.
            base.Execute();
            Debugger.Log(DebugType.Gameplay, $"Table is ready: {Table.tableId}");
        }
        finally
        {
            // Even a table that failed to lay out must not hold the game's turns for ever.
            queue.OnBoardLaidOut();
        }
    }
}
