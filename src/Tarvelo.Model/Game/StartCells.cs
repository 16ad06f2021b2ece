/*
 * Pairs players and pawns with the cells where they are to start.
 */
namespace Tarvelo.Model.Game;

public sealed record PlayerStartCellVo(string playerId, string cellId);

public sealed class PlayerStartCellResVo
{
    public List<PlayerStartCellVo> startCells = [];
}

public sealed record PawnToCellVo(string pawnId, string cellId);
