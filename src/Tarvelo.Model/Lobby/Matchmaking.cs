namespace Tarvelo.Model.Lobby;

/// <summary>The payload of "joinTable".</summary>
public sealed class FindTableReqVo
{
    public string currency = "INR";
    public string type = "";
    public string joinFee = "";
    public int roomSize;
}

/// <summary>One player whom a table search has seated.</summary>
public sealed class UserDetails
{
    public string name = "";
    public int avatarIndex;
    public string userId = "";
}

public sealed class OnlineuserCountResVo
{
    public int count;
}

/// <summary>The payload of "usersJoinedTable": everyone seated so far, the player included.</summary>
public sealed class NewUserJoinedModel
{
    public List<UserDetails> usernames = [];
}
