/*
 * Defines the status codes of the identity check and the data its steps exchange; the codes are
 * digits kept as text, so compare a status with these constants as strings, not as numbers.
 */
namespace Tarvelo.Model.Wallet;

/// <summary>The values of a profile's <c>userKycStatus</c>.</summary>
public static class KycStatus
{
    public const string NotSubmitted = "0";
    public const string UnderReview = "1";
    public const string Completed = "2";
    public const string Rejected = "3";
    public const string Failed = "4";
}

public sealed class GetKYCResposneVo
{
    /// <summary>The new <see cref="KycStatus"/>.</summary>
    public string status = "";
    public string message = "";
}

public sealed class AdharNumberResVo
{
    public string request_id = "";
}

public sealed class AdharOtpRequestVo
{
    public string otp = "";
    public string requestId = "";
    public string aadharNo = "";
}
