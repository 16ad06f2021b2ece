/*
 * Guards against personal data, login codes and tokens turning up in what the client logs or
 * reports. The first test sends bodies full of known secrets, has the server repeat them in
 * several shapes, does the same over the socket, and then searches the lines and reports collected
 * by the base class. The second test checks the other side, that harmless text passes through the
 * scrubber unchanged. A new secret has to be listed in Secrets and also sent somewhere, or the
 * search proves nothing.
 */
using System.Text;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.Tests.Client.Server;

public sealed class SecretsTests : ServerLayerTest
{
    static readonly string[] Secrets =
    [
        "9876543210", "482913", "234123412346", "2341 2341 2346", "ABCDE1234F", "scanned-card", "50100012345678", "asha@okbank",
        "bypassKey7",
    ];

    /// <summary>
    /// The secrets sit in different places on purpose: as strings, as a bare number, in free text,
    /// and in JSON that is itself a string within JSON.
    /// </summary>
    static readonly (string Path, string Body)[] Exchanges =
    [
        (RestEndpoint.AuthVerify, """{"mobileNo":{"countryCode":"91","number":"9876543210"},"otp":"482913"}"""),
        (RestEndpoint.SendAdharOTP, """{"otp":"482913","aadharNo":"234123412346"}"""),
        (RestEndpoint.CashFreeWithdrawOrder, """{"accountNo":"50100012345678","vpa":"asha@okbank"}"""),
        (RestEndpoint.Profile, """{"name":"Asha","mobileNo":{"countryCode":"91","number":9876543210}}"""),
        (RestEndpoint.Report, """{"description":"ABCDE1234F, 2341 2341 2346, asha@okbank","trace":"{\"otp\":\"482913\"}"}"""),
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_secret_reaches_a_log_line_a_breadcrumb_or_a_report(bool logging)
    {
        // Runs with logging on and off, because breadcrumbs and reports are kept in both cases.
        Debugger.Init(new LogSettings { ShowLog = logging, logObjects = Settings.LogSettings.logObjects });
        (Settings.BuildConfig.IsMaintenanceByPass, Settings.ServerSettings.developmentBypassKey) = (true, "bypassKey7");

        // A server that repeats all it was sent, in each shape that a reply can have.
        Func<string, ApiResponse>[] shapes =
        [
            echo => ApiResponse.OfText(200, echo), echo => ApiResponse.Error(400, echo), echo => ApiResponse.OfText(500, echo),
            echo => ApiResponse.OfText(503, echo), echo => ApiResponse.OfText(500, Json.Write(new { echo })),
        ];
        foreach (var shape in shapes)
        {
            Wire.RewriteReply = (sent, _) => shape($"{sent.Target} {sent.Raw.BearerToken} {sent.Raw.Text}");
            foreach (var (path, body) in Exchanges)
                Request(path, RequestType.POST, body);
            Get<IBackendService>().Request(new RequestVo { Endpoint = RestEndpoint.SendKYC },
                [FormSection.Text("panNo", "ABCDE1234F"), new("file", Encoding.ASCII.GetBytes("scanned-card"), "card.png")]);
            // Lets the replies arrive before the loop puts the next shape in place.
            Run();
        }

        ConnectSocket();
        Wire.Push("unheard", Exchanges[3].Body);
        Wire.Push("exception", new { message = $"Bad token {Player.Token}" });
        Get<IAuthService>().IsTokenValid(forceLogout: false);
        Run();

        var told = string.Join('\n', Lines.Concat(Reports));
        // The token is searched for by its parts between the dots, so leaking one part is enough
        // to fail.
        Assert.All(Secrets.Concat(Player.Token.Split('.')), secret => Assert.DoesNotContain(secret, told));
        // Guards against passing because nothing was recorded: the request is there, with its key
        // masked and its harmless name readable.
        Assert.Contains("""REQUEST/POST->http://127.0.0.1:47820/users/me?key=***:{"name":"Asha",""", told);
        Assert.Contains(Reports, report =>
            report.StartsWith("Request Error: \nEndpoint: /auth/verify\nBody: \nResponse: {\"statusCode\":", StringComparison.Ordinal));
    }

    [Fact]
    public void What_is_no_secret_is_left_readable()
    {
        // The digits in the id, the amount and the timestamp look somewhat like account or phone
        // numbers, so a pattern that is too greedy would damage them.
        const string text = """{"tableId":"64f0123456789abc","amount":"12500.50","at":"2026-06-17T09:00:00.000Z","pawn":"PW1-2"}""";
        Assert.Equal(text, Redaction.Scrub(text));
    }
}
