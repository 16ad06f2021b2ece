namespace Tarvelo.Model.Server;

public sealed class SocketErrorVo
{
    public int code;
    public string message = "";
    public string corId = "";
    public string tableId = "";

    /// <summary>The name of the client event that failed.</summary>
    public string cause = "";

    /// <summary>The server no longer knows the table, or no longer has the player at it.</summary>
    public bool IsTableGone =>
        (message.Contains("Table") && message.Contains("does not exist")) || message.Contains("User had not joined any room");
}

public sealed class ServerTimeResVo
{
    public string time = "";
}

public sealed class ForceLogoutResVo
{
    /// <summary>The reason, shown to the player.</summary>
    public string cause = "";
}

public sealed class TableTimeoutVo
{
    /// <summary>When the search for a table ends, in server time.</summary>
    public string timeout = "";
}
