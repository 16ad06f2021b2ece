namespace Tarvelo.Model.Game;

public sealed class TableVo
{
    public string tableId = "";

    /// <summary>The name of a <see cref="GameMode"/>.</summary>
    public string type = "";

    public List<BoardPlayerVo> players = [];
    public string myPlayerId = "";
    public string winningAmount = "";
    public string joinFee = "";

    /// <summary>When a timed game ends, in server time.</summary>
    public string endAt = "";
}

public sealed class BoardPlayerVo
{
    /// <summary>"PL1" to "PL4".</summary>
    public string playerId = "";

    public string userId = "";
    public string username = "";
    public string name = "";
    public string profilePic = "";
    public int profileAvatar;

    /// <summary>How many more turns the player may miss.</summary>
    public int lives;

    public BoardPlayerStatsVo stats = new();
    public int maxAvatarCount = 12;

    public int GetAvatarIndex() => profileAvatar >= 0 && profileAvatar < maxAvatarCount ? profileAvatar : 0;
}

public sealed class BoardPlayerStatsVo
{
    public int won;
    public int lost;
}
