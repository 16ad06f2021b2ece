/*
 * Describes a tournament round about to start, with its table, and a next round's players and
 * time.
 */
namespace Tarvelo.Model.Game;

public sealed class TournamentRoundWillStartVo
{
    public TableVo table = new();
    public TournamentDataVo tournamentData = new();
}

public sealed class NextRoundVo
{
    public List<BoardPlayerVo> players = [];

    /// <summary>In server time.</summary>
    public string startAt = "";
}
