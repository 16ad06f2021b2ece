using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Accounts;

sealed class SignInRoutes(LocalBackend server, OneTimeCodes codes)
{
    public const string PhoneKeyHeader = "Phone-Key";

    const string Purpose = "sign-in";

    public void Map()
    {
        server.Api.MapOpen("POST", "/auth/init", SendCode);
        server.Api.MapOpen("POST", "/auth/verify", Verify);
        server.Api.MapOpen("GET", "/local/sms", request =>
            new { messages = codes.Collect(request.Query("handle") ?? "", PhoneOf(request)) });
    }

    object SendCode(ApiRequest request)
    {
        var number = request.Read<SignIn>().MobileNo;
        ApiException.Require(Formats.IsDigits(number, 10), "Please enter a ten-digit mobile number");
        var (expiresAt, handle) = codes.Send(number!, Purpose, PhoneOf(request));
        return new { challengeType = "otp", challengePath = "/auth/verify", expiresAt = expiresAt.ToIso(), smsHandle = handle };
    }

    object Verify(ApiRequest request)
    {
        var (number, code) = request.Read<SignIn>();

        // Not a 401, which the client takes for the end of a session.
        string? collectedBy = null;
        ApiException.Require(number is not null && codes.Redeem(number, Purpose, PhoneOf(request), code, null, out collectedBy),
            "The code is wrong or has expired");
        var (account, token) = server.SignIn(number);
        if (account.PhoneKey is null && collectedBy is not null)
        {
            account.PhoneKey = collectedBy;
            server.Accounts.Save(account);
        }
        return new { userId = account.Id, accessToken = token };
    }

    static string? PhoneOf(ApiRequest request) => OneTimeCodes.PhoneOf(request.Header(PhoneKeyHeader));

    sealed record SignIn(string? MobileNo, string? Otp);
}
