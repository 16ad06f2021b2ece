namespace Tarvelo.Model.Lobby;

/// <summary>One table game that the player has played.</summary>
public sealed class GameHistoryVo
{
    public string _id = "";
    public string userId = "";
    public string roomCode = "";
    public string gameType = "";
    public string joinAmount = "";
    public string winOrLoseAmount = "";
    public string currency = "";

    /// <summary>"won", or anything else for a loss.</summary>
    public string outcome = "";
    public string createdAt = "";
    public int roomSize;
}

/// <summary>One tournament that the player has taken part in.</summary>
public sealed class TournamentHistoryDataVo
{
    public string joinFee = "";
    public string tournamentId = "";
    public string tournamentName = "";
    public string winAmount = "";
    public string createdAt = "";
}

public sealed class GameHistoryRequestVo;

public sealed class GameHistoryResponseVo : Page<GameHistoryVo>;

public sealed class TournamentHistoryResponseVo : Page<TournamentHistoryDataVo>;
