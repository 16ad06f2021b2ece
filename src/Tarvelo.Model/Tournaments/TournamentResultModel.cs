/*
 * Holds the result of one finished tournament at a time, replaced as a whole by assignment and
 * starting as a blank object, so readers need no null check.
 */
namespace Tarvelo.Model.Tournaments;

/// <summary>How the player did in a finished tournament.</summary>
public sealed class TournamentResultResponseVo
{
    public string winAmount = "";
    public int rank;
    public List<Round> rounds = [];
}

public sealed class Round
{
    public int roundNo;
    public int score;
    public string roomCode = "";
}

public interface ITournamentResultModel
{
    TournamentResultResponseVo TournamentResultResponseVo { get; set; }
}

public sealed class TournamentResultModel : ITournamentResultModel, IPlayerData
{
    public TournamentResultResponseVo TournamentResultResponseVo { get; set; } = new();

    /// <summary>
    /// Swaps in a new object instead of emptying the old one, so a view still holding the earlier
    /// result keeps its rounds.
    /// </summary>
    public void Clear() => TournamentResultResponseVo = new TournamentResultResponseVo();
}
