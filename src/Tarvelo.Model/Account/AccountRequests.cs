/*
 * Plain data carriers for account requests and one answer: they hold values and no logic, and the
 * two empty request classes take no parameters.
 */
namespace Tarvelo.Model.Account;

public sealed class SendReferralRequestVo(string referralCode)
{
    public string referralCode = referralCode;
}

public sealed class SendProfilePicRequestVo
{
    /// <summary>The picture is the section "profilePic".</summary>
    public List<FormSection> formData = [];
}

public sealed class RefferalHistoryRequestVo;

public sealed class LeaderboardRequestVo;

public enum LeaderboardType { Daily, Weekly, Monthly }

public sealed class VerifyEmailResponseVo
{
    public string message = "";
}
