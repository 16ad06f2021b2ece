/*
 * Puts pawns on cells in three separate steps. The first command turns pairs of player and start
 * cell into one SetPawnStartCell signal per pawn and moves nothing itself. The second places a
 * single pawn through the board. The third leaves the cell's list of pawns as it is and only sizes
 * and positions the pawns on it.
 */
namespace Tarvelo.Client.Game;

sealed class SetPlayerStartCellCommand(IBoardModel board, GameSignals signals) : Command
{
    protected override void Execute()
    {
        var placement = Arg<PlayerStartCellResVo>();
        Debugger.Log(DebugType.Command, $"<SetPlayerStartCellCommand/Execute> {Json.Write(placement)}");
        foreach (var (playerId, cellId) in placement.startCells)
        {
            foreach (var pawn in board.Players[playerId].Pawns)
                signals.SetPawnStartCell.Dispatch(new PawnToCellVo(pawn.Id, cellId));
        }
    }
}

sealed class SetPawnToCellCommand(IBoardModel board) : Command
{
    protected override void Execute()
    {
        var placement = Arg<PawnToCellVo>();
        Debugger.Log(DebugType.Command, $"<SetPawnToCellCommand/Execute> {Json.Write(placement)}");
        board.PlacePawn(board.Pawns[placement.pawnId], board.Cells[placement.cellId]);
    }
}

/// <summary>Gives the pawns of one cell their sizes and places. The finish is laid out by seat, when a pawn is placed on it.</summary>
sealed class RefreshCellCommand(IBoardModel board) : Command
{
    protected override void Execute()
    {
        var cellId = Arg<string>();
        var cell = board.Cells[cellId];
        Debugger.Log(DebugType.Command,
            $"<RefreshCellCommand/Execute> cellId: {cellId}, cell.Id: {cell.Id}, cell.PawnIds: {Json.Write(cell.PawnIds)}");

        var pawns = cell.PawnIds.Select(id => board.Pawns[id]).ToList();
        // A base gives each pawn its own slot, however many are home. Other cells pick a layout by
        // the number of pawns, so a refresh is due whenever that number changes.
        if (cell is BaseCell home)
            pawns.ForEach(pawn => pawn.Stand(home.SlotOf(pawn) + PawnLayouts.BasePawnOffset, PawnLayouts.BasePawnSize));
        else if (cell is not FinalHomeCell)
            Pawn.Arrange(pawns, PawnLayouts.SingleCellPawnsList.For(pawns.Count), cell.Position + PawnLayouts.PawnOffset);
    }
}
