namespace Tarvelo.Model.Game;

/// <summary>The payload of every message that names a table and nothing else.</summary>
public sealed class TableIdSpecificVo : ResVo
{
    public string tableId = "";
}

public sealed class SendReadyCommandVo
{
    public string? tableId;
}

public sealed class ChangeTableReqVo
{
    public string? tableId;
}

public sealed class MovePawnReqVo
{
    /// <summary>A pawn id such as "PW1-2".</summary>
    public string pawn = "";

    public int dice;
    public string? tableId;
}

public sealed class MessgaeReqVo
{
    /// <summary>My player id.</summary>
    public string sender = "";

    public string message = "";
    public string? tableId;
}

public sealed class EmojiReqVo
{
    public string sender = "";
    public int emojiIndex;
    public string? tableId;
}

public sealed class ForceReconnectReqVo
{
    public string? tableId;
}

public sealed class TournamentForceReconnectReqVo
{
    public string? tournamentId;
}

/// <summary>A result is on the screen: a table's, or the player's in a tournament.</summary>
public sealed class ResultShownReqVo
{
    public string? tableId;
    public string? tournamentId;
}
