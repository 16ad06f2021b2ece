/*
 * Carries sign-in through two exchanges. A mobile number goes out and a challenge comes back; then
 * the number, the code, the device and that challenge go out, and the user's id and access token
 * come back.
 */
namespace Tarvelo.Model.Server;

public sealed class AuthInitRequestVo
{
    public string mobileNo = "";
}

public sealed class AuthInitResponseVo
{
    public string challengeType = "";
    public string challengePath = "";
    public string expiresAt = "";
}

public sealed class AuthVerifyRequestVo
{
    public string mobileNo = "";
    public string otp = "";
    public string? keystore;
    public string appVersion = "";
    public DeviceInformationVo devices = new();
    public AuthInitResponseVo? authInitResponseVo;
}

public sealed class DeviceInformationVo
{
    public string deviceId = "";
    public string model = "";
    public string os = "";
    public string processor = "";

    /// <summary>In megabytes.</summary>
    public string ram = "";
}

public sealed class AuthVerifyResponseVo
{
    public string userId = "";
    /// <summary>
    /// Redaction.Scrub masks this value by its JSON key, so a new name must be added to its pattern
    /// too.
    /// </summary>
    public string accessToken = "";
}
