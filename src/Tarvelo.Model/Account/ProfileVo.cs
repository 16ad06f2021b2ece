namespace Tarvelo.Model.Account;

/// <summary>The answer of "/users/me", and the profile as the app holds it.</summary>
public sealed class ProfileVo
{
    /// <summary>Preferences that hold "true" once the player has earned the offer to add money, in the order they are tried.</summary>
    static readonly (string Key, string Source)[] WalletUnlocks =
        [("CanShowWallet", "Deeplink"), ("PawnGotKilled", "PawnGotKilled"), ("PawnReachedHome", "PawnReachedHome")];

    /// <summary>The server's handle for the account.</summary>
    public string username = "";

    /// <summary>The name that the player chose; may be empty.</summary>
    public string name = "";
    public string numericId = "";
    public string email = "";
    public string profilePic = "";
    public int profileAvatar;
    public bool isAddressValid;

    /// <summary>The id that queries carry and that tells the player apart at a table.</summary>
    public string userId = "";
    public string oneSignalId = "";
    public bool canBeReferred;
    public bool isEmailVerified;
    public bool testUser;

    /// <summary>One of <see cref="KycStatus"/>.</summary>
    public string userKycStatus = "";

    /// <summary>The player's own referral code.</summary>
    public string referral = "";
    public string registrationTime = "";
    public MobileNo mobileNo = new();
    public AddressVo address = new();
    public StatisticsVo statistics = new();

    public int GetAvatarIndex() => Avatars.Known(profileAvatar);

    public string GetDisplayName() => string.IsNullOrEmpty(name) ? username : name.GetSubString(10);

    /// <summary>Whether the player has earned the offer to add money. Features ask the <see cref="AddMoneyGate"/>.</summary>
    /// <param name="condition">The number of the rule that said yes, 1 to 4, or -1.</param>
    public bool CanShowWallet(Preferences preferences, out int condition)
    {
        var unlock = Array.FindIndex(WalletUnlocks, rule => preferences.GetString(rule.Key) == "true");
        if (unlock < 0 && statistics.winMatches < 2)
        {
            condition = -1;
            Log.Error("<ProfileVo/CanShowWallet> [False]");
            return false;
        }

        condition = unlock < 0 ? 4 : unlock + 1;
        var source = unlock < 0 ? $"WinMatches ({statistics.winMatches})" : WalletUnlocks[unlock].Source;
        Log.Info($"<ProfileVo/CanShowWallet> [True] Source: {source}");
        return true;
    }
}

public sealed class MobileNo
{
    /// <summary>Without the "+".</summary>
    public string countryCode = "";
    public string number = "";
}

public sealed class StatisticsVo
{
    public int totalMatches;
    public int winMatches;
    public decimal moneyEarned;
}
