namespace Tarvelo.Model.Tournaments;

public sealed class TournamentLeaderboardVo
{
    public string userId = "";
    public string userName = "";
    public int score;

    /// <summary>0 when the server gives none.</summary>
    public int rank;
    public string winAmount = "";
}

public sealed class TournamentLeaderboardResponseVo : Page<TournamentLeaderboardVo>
{
    public TournamentLeaderboardVo? myPlayer;
}

/// <summary>One tournament's standings, round by round. Call <see cref="Initialise"/> before opening the leaderboard screen.</summary>
public interface ITournamentLeaderboardModel
{
    string tournamentId { get; }

    int TotalRounds { get; }

    /// <summary>The player's own entry, by round.</summary>
    IReadOnlyDictionary<int, TournamentLeaderboardVo?> myPlayerLeaderboardData { get; }

    void Initialise(string tournamentId, int totalRounds);

    /// <summary>Empties the lists in place, since the open screen pages through them.</summary>
    void ResetLeaderbaordRound();

    /// <summary>The rows of a round, counted from 1; an empty list for a round that the tournament does not have.</summary>
    PagedList<TournamentLeaderboardVo> GetLeaderboard(int round);

    /// <summary>Stores a page and dispatches <c>RefreshTournamentLeaderboard</c>.</summary>
    void AddToLeaderboard(int round, TournamentLeaderboardResponseVo page);
}

public sealed class TournamentLeaderboardModel(ViewSignals viewSignals) : ITournamentLeaderboardModel, IPlayerData
{
    const int PageSize = 50;

    // Each round at least halves the field, so a larger count is a damaged one; every round costs a list and a tab.
    const int MostRounds = 32;

    readonly Dictionary<int, PagedList<TournamentLeaderboardVo>> rounds = [];
    readonly Dictionary<int, TournamentLeaderboardVo?> myEntries = [];

    public string tournamentId { get; private set; } = "";

    public int TotalRounds { get; private set; }

    public IReadOnlyDictionary<int, TournamentLeaderboardVo?> myPlayerLeaderboardData => myEntries;

    public void Initialise(string tournamentId, int totalRounds)
    {
        this.tournamentId = tournamentId;
        TotalRounds = Math.Min(totalRounds, MostRounds);
        myEntries.Clear();
        rounds.Clear();
        for (var round = 1; round <= TotalRounds; round++)
            rounds[round] = new(PageSize);
    }

    public void ResetLeaderbaordRound()
    {
        myEntries.Clear();
        foreach (var rows in rounds.Values)
            rows.Clear();
    }

    public PagedList<TournamentLeaderboardVo> GetLeaderboard(int round)
    {
        if (rounds.TryGetValue(round, out var rows))
            return rows;

        Debugger.Log(DebugType.Dummy,
            "Failed to get the Leaderboard round data because the round not found in the leaderboard dictionary");
        return new(PageSize);
    }

    public void AddToLeaderboard(int round, TournamentLeaderboardResponseVo page)
    {
        if (!rounds.TryGetValue(round, out var rows))
        {
            Debugger.LogError(DebugType.Dummy,
                $"Failed to get the Leaderboard round data because the round : {round}not found in the leaderboard dictionary");
            return;
        }

        myEntries[round] = page.myPlayer;
        rows.Store(page, page.meta.skip);
        viewSignals.RefreshTournamentLeaderboard.Dispatch(round);
    }

    public void Clear() => Initialise("", 0);
}
