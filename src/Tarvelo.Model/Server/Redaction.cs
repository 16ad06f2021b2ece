using System.Text.RegularExpressions;

namespace Tarvelo.Model.Server;

/// <summary>
/// The one place that decides what of the wire may reach a log or a report. Tokens, keys, codes, phone numbers, identity numbers,
/// uploads, bank accounts and UPI ids may not.
/// </summary>
public static partial class Redaction
{
    const string Mask = "***";

    static readonly string[] ConfidentialPaths = ["/auth/", "/kyc", "/payout/", RestEndpoint.SendProfilePic];

    /// <summary>Whether the endpoint deals in nothing but secrets, so that its bodies are left out whole.</summary>
    public static bool IsConfidential(string endpoint) =>
        ConfidentialPaths.Any(path => endpoint.StartsWith(path, StringComparison.Ordinal));

    /// <summary>What may be told of a body that went to or came from the endpoint.</summary>
    public static string Body(string endpoint, string? text) => IsConfidential(endpoint) ? "" : Scrub(text);

    /// <summary>Masks the values of secret JSON keys and, wherever it stands, whatever has the shape of a secret.</summary>
    public static string Scrub(string? text) => Secrets.Replace(text ?? "", "${kept}" + Mask);

    [GeneratedRegex("""
        # The value of a secret key, also in JSON that is itself inside a JSON text
          (?<kept>"(?i:mobileNo|number|phone|otp|aadh?a+rNo|panNo|accountNo
              |bankAccountNumber|ifscCode|bankIFSCCode|vpa|upiId|accessToken|token)
            \\*"\s*:\s*(\\*")?) [^"\\,{}\[\]]+
        | (?<kept>[?&]key=) [^&\s"\\]+                                 # the bypass key
        | \b eyJ[\w-]+\.[\w-]+\.[\w-]*                                 # a token
        | (?<![\w.-]) (?>[\w.-]+) @ [a-zA-Z][\w.-]*                    # a UPI id, and so any e-mail address
        | \b (?i:[a-z]{5}[0-9]{4}[a-z]) \b                             # a PAN
        | \b ([0-9]{9,18} | [0-9]{4}(\x20[0-9]{4}){2} | [0-9]{5}\x20[0-9]{5}) \b  # a phone, Aadhaar or account number
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex Secrets { get; }
}
