namespace Tarvelo.Model.Lobby;

/// <summary>The prizes and the search time of one table mode.</summary>
public sealed class GameTypesVo
{
    public string type = "";

    /// <summary>How many entry fees make up the pot of a two-player table.</summary>
    public int noPlayers;
    public WinAmountPercentage winAmountPercentage = new();

    /// <summary>Seconds that a table search may take.</summary>
    public float matchingTimeout;
}

/// <summary>The winner's percentage of the pot, keyed by the entry fee's shortest text ("10", "12.5").</summary>
public sealed class WinAmountPercentage
{
    public Dictionary<string, decimal> twoPlayer = [];
    public Dictionary<string, decimal> fourPlayer = [];
}
