using System.Text.Json.Serialization;

namespace Tarvelo.Model.Tournaments;

/// <summary>The tabs of the tournament lobby.</summary>
public enum TournamentSection { Upcoming, Joined, Finished }

/// <summary>A tournament as the REST API describes it. Times are ISO 8601 in UTC; amounts are shown as they came.</summary>
[ForgivingCounts]
public sealed class TournamentItem
{
    public string name = "";
    public int noPlayersPerGame;
    public string joinFee = "";
    public string status = "";
    public string startAt = "";
    public string createdAt = "";
    public string endAt = "";
    public string registerTill = "";
    public int maxNoPlayers;
    public int noJoinedPlayers;
    [JsonConverter(typeof(ReadableRowsConverter<WinningPrize>))]
    public List<WinningPrize> winningPrizes = [];
    public bool isActive;
    public int currentRoundNo;
    public int totalRounds;
    public int winnerCount;

    /// <summary>The prize pool.</summary>
    public string totalAmount = "";
    public string id = "";

    /// <summary>A link to share, which opens this tournament in the app.</summary>
    public string dynamicLink = "";
    public int remainingUsers;
}

/// <summary>One row of a prize table: what each player from <see cref="minRank"/> to <see cref="maxRank"/> wins.</summary>
public sealed class WinningPrize
{
    public int minRank;
    public int maxRank;
    public string amount = "";
    public decimal percentage;
}
