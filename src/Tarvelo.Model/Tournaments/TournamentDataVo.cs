using System.Text.Json.Serialization;

namespace Tarvelo.Model.Tournaments;

/// <summary>The tournament that a round belongs to, as the game server sends it with the round's table.</summary>
public sealed class TournamentDataVo
{
    public string tournamentId = "";
    public string tournamentName = "";
    public int winnerCount;
    public int maxNoPlayers;
    public int noJoinedPlayers;
    [JsonConverter(typeof(ReadableRowsConverter<WinningPrize>))]
    public List<WinningPrize> winningPrizes = [];
    public string totalAmount = "";
    public RoundInfo roundInfo = new();
    public int noPlayersPerGame;
    public string joinFee = "";
}

public sealed class RoundInfo
{
    public string startAt = "";
    public string endAt = "";

    /// <summary>Counted from 1.</summary>
    public int roundNo;
    public int totalRounds;
    public int remainingUsers;
}
