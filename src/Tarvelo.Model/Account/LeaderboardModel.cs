/*
 * Keeps one paged leaderboard per leaderboard type. AddToLeaderboard appends a page to its board
 * and only then dispatches the refresh, so a listener that calls GetLeaderboard finds the new
 * rows. Clear resets the boards without a signal.
 */
namespace Tarvelo.Model.Account;

public sealed class LeaderboardVo
{
    public string _id = "";
    public int rank;
    public string userId = "";

    /// <summary>Games played in the board's period: the score, which also chooses the badge.</summary>
    public int playedGames;
    public string winAmount = "";
    public string profilePic = "";
    public int profileAvatar;
    public string userName = "";

    public int GetAvatarIndex() => Avatars.Known(profileAvatar);
}

public sealed class LeaderboardResponseVo : Page<LeaderboardVo>;

public interface ILeaderboardModel
{
    PagedList<LeaderboardVo> GetLeaderboard(LeaderboardType type);

    /// <summary>Appends a page and dispatches <c>RefreshLeaderboard</c>.</summary>
    void AddToLeaderboard(LeaderboardType type, LeaderboardResponseVo page);
}

public sealed class LeaderboardModel(ViewSignals viewSignals) : ILeaderboardModel, IPlayerData
{
    /// <summary>
    /// Built from the enum's values up front, so a lookup of a declared type succeeds even before
    /// its first page.
    /// </summary>
    readonly Dictionary<LeaderboardType, PagedList<LeaderboardVo>> boards =
        Enum.GetValues<LeaderboardType>().ToDictionary(type => type, _ => new PagedList<LeaderboardVo>());

    public PagedList<LeaderboardVo> GetLeaderboard(LeaderboardType type) => boards[type];

    public void AddToLeaderboard(LeaderboardType type, LeaderboardResponseVo page)
    {
        boards[type].Append(page);
        viewSignals.RefreshLeaderboard.Dispatch();
    }

    public void Clear()
    {
        // The boards are cleared in place, so a list handed out by GetLeaderboard remains the one
        // in use.
        foreach (var board in boards.Values)
            board.Clear();
    }
}
