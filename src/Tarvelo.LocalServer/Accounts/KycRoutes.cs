/*
 * Moves an account's KYC status, either by an upload judged on its fields and pictures or by a
 * code sent to the account's number. Both ways end in Decide, which saves the verdict and words
 * the answer. SendCode must come before Verify, which has to bring back the request id that
 * SendCode returned.
 */
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Accounts;

/// <summary>Identity checks, by shape alone. Only the verdict is kept: never a number or a picture.</summary>
sealed class KycRoutes(LocalBackend server, OneTimeCodes codes)
{
    public static readonly TimeSpan ReviewTime = TimeSpan.FromMinutes(1);

    const string Purpose = "Aadhaar";

    static readonly string[] ReviewedPictures = ["aadharFront", "aadharBack", "panFront"];

    public void Map()
    {
        server.Api.Post("/kyc-upload", (account, request) => Decide(account, Judge(new MultipartForm(request))));
        server.Api.Post("/kyc/okyc-otp", SendCode);
        server.Api.Post("/kyc/okyc-verify", Verify);
    }

    static KycStatus Judge(MultipartForm form)
    {
        // A PAN card needs one picture and is verified at once. Any other card type, or none,
        // needs all three pictures and both numbers, and goes to review.
        if (form.Text("cardType") == "PAN")
            return form.HasPicture("frontImage") ? KycStatus.Verified : KycStatus.Rejected;
        return ReviewedPictures.All(form.HasPicture) && Formats.IsDigits(form.Text("aadharNumber"), 12)
            && Formats.Pan.IsMatch(form.Text("panNumber") ?? "")
                ? KycStatus.UnderReview
                : KycStatus.Rejected;
    }

    object SendCode(Account account, ApiRequest request)
    {
        // Called for its check alone: a malformed number throws before a code is sent and counted
        // against the sending limit.
        Read(request);
        var requestId = server.Ids.Next();
        // The token says who asks: the account's own phone.
        var (_, handle) = codes.Send(account.MobileNo, Purpose, account.PhoneKey, requestId);
        return new { request_id = requestId, smsHandle = handle };
    }

    object Verify(Account account, ApiRequest request)
    {
        var check = Read(request);
        // A right code is used up here; a wrong one throws, leaving the status as it was.
        ApiException.Require(codes.Redeem(account.MobileNo, Purpose, account.PhoneKey, check.Otp, check.RequestId),
            "The code is wrong or has expired");
        return Decide(account, KycStatus.Verified);
    }

    static AadhaarCheck Read(ApiRequest request)
    {
        var check = request.Read<AadhaarCheck>();
        ApiException.Require(Formats.IsDigits(check.AadharNo, 12), "Please enter a valid Aadhaar number");
        return check;
    }

    object Decide(Account account, KycStatus verdict)
    {
        // KycAt counts a review whose time is up as verified, and verified is final: documents
        // sent at 10:00 and a bad upload at 10:02 still end as Verified.
        account.Kyc = account.KycAt(server.Clock.Now) == KycStatus.Verified ? KycStatus.Verified : verdict;
        // Set with every verdict but read only under review; another upload during a review starts
        // the minute again.
        account.KycReviewEndsAt = server.Clock.Now + ReviewTime;
        server.Accounts.Save(account);
        return new
        {
            status = $"{account.Kyc:d}",
            message = account.Kyc switch
            {
                KycStatus.Verified => "Your KYC is complete",
                KycStatus.UnderReview => "Your documents are under review",
                _ => "We could not read your documents. Please try again.",
            },
        };
    }

    sealed record AadhaarCheck(string? AadharNo, string? Otp, string? RequestId);
}
