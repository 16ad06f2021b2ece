namespace Tarvelo.Model.Account;

/// <summary>How many players the player has referred and what that earned, both shown as sent.</summary>
public sealed class ReferDetailsResponseVo
{
    public string totalReferral = "";
    public string totalAmount = "";
}

/// <summary>One referral reward.</summary>
public sealed class ReferralHistoryVo
{
    public string createdAt = "";
    public string userName = "";
    public string currency = "";
    public string amount = "";
    public string ipAddress = "";
}

public sealed class RefferalHistoryResponseVo : Page<ReferralHistoryVo>;

public interface IReferralModel
{
    ReferDetailsResponseVo referDetailsResponseVo { get; set; }
}

public sealed class ReferralModel : IReferralModel, IPlayerData
{
    public ReferDetailsResponseVo referDetailsResponseVo { get; set; } = new();

    public void Clear() => referDetailsResponseVo = new ReferDetailsResponseVo();
}
