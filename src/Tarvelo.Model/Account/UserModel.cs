namespace Tarvelo.Model.Account;

public sealed class UserVo
{
    /// <summary>Its statistics are -1 until the profile has been fetched.</summary>
    public ProfileVo profile = new() { statistics = { totalMatches = -1, winMatches = -1, moneyEarned = -1 } };

    /// <summary>The profile's numeric id, for reports. Queries carry <see cref="ProfileVo.userId"/>.</summary>
    public string userId = "";
}

public interface IUserModel
{
    /// <summary>The signed-in player, or an empty user. Read it when needed; keep no copy.</summary>
    UserVo User { get; set; }
}

public sealed class UserModel : IUserModel, IPlayerData
{
    public UserVo User { get; set; } = new();

    public void Clear() => User = new UserVo();
}
