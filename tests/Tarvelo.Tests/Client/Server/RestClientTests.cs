/*
 * Tests the REST client and the commands built on it in simulated time, over a wire that passes
 * requests to the local backend and records them. A request is recorded as soon as it is sent, but
 * its response stays Unknown until Run has moved the clock and ticked the stage. The first tests
 * look at what is sent; the later ones at timeouts, crash records, the retry budget, and the
 * dialogs through which a command holds or releases its chain. Faults and rewritten replies must
 * be set before the Run that is to meet them.
 */
using Microsoft.AspNetCore.Http;
using Tarvelo.Client.Server;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.Tests.Client.Server;

public sealed class RestClientTests : ServerLayerTest
{
    [Fact]
    public void Requests_carry_the_token_the_body_and_the_bypass_key_where_each_belongs()
    {
        // Sent before the bypass is switched on, so this is the one request without the key.
        Request("/wallets");
        (Settings.BuildConfig.IsMaintenanceByPass, Settings.ServerSettings.developmentBypassKey) = (true, "k&1");
        Request("/records/history?skip=0&count=20");
        Get<IBackendService>().NonAuthorizedRequest(new() { Endpoint = "/auth/init", Data = "{}" });
        Get<IBackendService>().RequestCDNData(new() { Endpoint = "http://localhost:1/config", Type = RequestType.GET });

        var bearer = $"Bearer {Player.Token}";
        // The key is added with an ampersand if the endpoint already has a query and with a
        // question mark if not. Its own ampersand is escaped as %26, or the server would read two
        // parameters. Only the non-authorized request goes without the token.
        Assert.Equal(
            [
                ("GET /wallets", bearer, ""), ("GET /records/history?skip=0&count=20&key=k%261", bearer, ""),
                ("POST /auth/init?key=k%261", null, "{}"), ("GET /config?key=k%261", bearer, ""),
            ],
            Wire.Requests.Select(sent => ($"{sent.Method} {sent.Target}", sent.Raw.Header("Authorization"), sent.Raw.Text)));
        // A content type is sent only where there is a body.
        Assert.Equal([null, null, "application/json", null], Wire.Requests.Select(sent => sent.Raw.Header("Content-Type")));
        Assert.Equal([0, 0, 2, 0], Wire.Requests.Select(sent => sent.Raw.Body.Length));
    }

    [Fact]
    public void A_json_request_times_out_after_thirty_seconds_and_an_upload_does_not()
    {
        // The delay is set on the root and holds back both requests, which have different paths.
        Local.Backend.Faults.Delay("/", TimeSpan.FromSeconds(100));
        var upload = new RequestVo { Endpoint = "/nowhere" };
        Get<IBackendService>().Request(upload, [FormSection.Text("a", "b")]);
        var plain = Request("/wallets");

        // A timer that nothing refers to would be lost here.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // One frame short of the limit: 29.75 seconds leave the request open, and the next quarter
        // makes it exactly 30.
        Run(29.75);
        Assert.Equal(StatusCode.Unknown, plain.Response.statusCode);
        Run();
        Assert.Equal("Request timeout", plain.Response.message);
        // This brings the total to 100 seconds, when the delayed answer arrives. The upload gets
        // its NotFound, which shows that it was never cut off.
        Run(70);
        Assert.Equal(StatusCode.NotFound, upload.Response.statusCode);
    }

    [Fact]
    public async Task An_upload_is_a_form_that_a_standard_reader_takes_apart_whatever_the_file_is_called()
    {
        // The bytes include a zero, a carriage return and a line feed, which text handling or a
        // careless search for line ends would damage.
        byte[] picture = [0x89, 0, 13, 10, 0xff];
        Get<IBackendService>().Request(new RequestVo { Endpoint = RestEndpoint.SendKYC },
            [FormSection.Text("name", "आशा"), new("file", picture, "a\"\r\n.png", "image/png")]);

        var sent = Wire.Requests.Single().Raw;
        var received = new DefaultHttpContext().Request;
        (received.ContentType, received.Body) = (sent.Header("Content-Type"), new MemoryStream(sent.Body.ToArray()));
        var form = await received.ReadFormAsync();
        var file = form.Files.Single();
        // The quote and the line break in the file name are percent-encoded, since unescaped they
        // would end the name or the header early.
        Assert.Equal(("आशा", "file", "a%22%0D%0A.png", "image/png"),
            (form["name"].ToString(), file.Name, file.FileName, file.ContentType));
        Assert.Equal(picture, new BinaryReader(file.OpenReadStream()).ReadBytes(100));
    }

    /// <summary>
    /// Both records keep the status code of the reply, but the server's message is left out for the
    /// endpoint that deals with login codes.
    /// </summary>
    [Theory]
    [InlineData(RestEndpoint.Profile, "Please enter a valid e-mail address", true)]
    [InlineData(RestEndpoint.AuthVerify, "The code is wrong or has expired", false)]
    public void A_crash_record_holds_the_reply_as_far_as_it_tells_no_secret(string path, string message, bool isTold)
    {
        Wire.RewriteReply = (_, _) => ApiResponse.Error(400, message);
        Request(path, RequestType.POST, "{}");
        Run();

        var report = Assert.Single(Reports);
        Assert.Contains("\nResponse: {\"statusCode\":400", report);
        Assert.Equal(isTold, report.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void The_callback_is_cleared_when_the_budget_is_exactly_spent_and_a_success_refills_it()
    {
        var kept = Enumerable.Range(0, 4).Select(_ =>
        {
            var request = Request("/nowhere");
            request.Callback = _ => { };
            Run();
            return request.Callback is not null;
        }).ToList();

        // The budget starts at 3 and each failure takes one: 2, 1, 0, -1. The callback is dropped
        // only at exactly 0, so the fourth request, which ends at -1, keeps its own.
        Assert.Equal([true, true, false, true], kept);
        Assert.Equal(-1, Get<IServerModel>().RetryConnection);
        Request("/wallets");
        Run();
        Assert.Equal(3, Get<IServerModel>().RetryConnection);
    }

    [Fact]
    public void A_reply_outlives_the_closing_of_a_game_but_not_a_logout()
    {
        var refresh = Request("/wallets");
        // Stopping the coroutines must not take the pending request with it, while the logout
        // further down does discard the reply.
        Get<ICoroutineProvider>().StopAllCoroutines();
        Run();
        Assert.True(refresh.Response.IsSuccess);

        var late = Request("/wallets");
        Get<AppSignals>().Logout.Dispatch();
        Run();
        Assert.Equal(StatusCode.Unknown, late.Response.statusCode);
    }

    [Theory]
    [InlineData(403, "Sorry, You have been blocked from Tarvelo!")]
    [InlineData(503, "Game is under maintenance. We will be back soon.")]
    public void Being_blocked_or_under_maintenance_ends_in_a_dialog_that_only_quits(int status, string text)
    {
        Local.Backend.Faults.Status("/wallets", status);
        var released = Start<FetchWallet>();
        Run(1);
        // The dialog does not come up at once; one second is too early, and it has to be there
        // within the next five.
        Assert.Empty(Panels);
        Run(5);

        var dialog = Assert.IsType<ConfirmationPopupVo>(Assert.Single(Panels));
        Assert.Equal((text, true, false), (dialog.Description.ToString(), dialog.NotCancelable, dialog.CancelButtonShow));
        dialog.OnYesButtonClick!();
        // The chain is never released, so nothing after this step runs while the app quits.
        Assert.Equal((true, 0), (Host.HasQuit, released()));
    }

    /// <summary>
    /// A 200 is not enough: a body that is not JSON, or is a JSON null, yields no wallet and counts
    /// as a failure like the 500.
    /// </summary>
    [Theory]
    [InlineData(500, """{"statusCode":500}""")]
    [InlineData(200, "<html>")]
    [InlineData(200, "null")]
    public void A_step_of_the_login_chain_offers_only_a_retry_until_it_succeeds(int status, string body)
    {
        // Only the first two replies are spoilt, so the second press on retry reaches the real
        // wallet. The chain then goes on once and no third dialog appears.
        Local.Backend.Faults.Body("/wallets", body, status, times: 2);
        var released = Start<FetchWallet>();

        for (var attempt = 0; attempt < 2; attempt++)
        {
            Run(1.5);
            var dialog = (ConfirmationPopupVo)Panels[attempt];
            Assert.Equal((0, false, true), (released(), dialog.CancelButtonShow, dialog.NotCancelable));
            dialog.OnYesButtonClick!();
        }

        Run(5);
        Assert.Equal((1, 2), (released(), Panels.Count));
    }

    [Fact]
    public void Outside_the_login_chain_the_retry_dialog_can_be_closed()
    {
        Wire.IsOffline = true;
        // The argument true marks a start outside the login chain. That adds the cancel button,
        // and pressing it releases the chain although nothing was loaded.
        var released = Start<FetchWallet>(true);
        Run(1.5);

        var dialog = (ConfirmationPopupVo)Panels.Single();
        dialog.OnNoButtonClick!();
        Assert.Equal((true, 1), (dialog.CancelButtonShow, released()));
    }

    [Fact]
    public void A_command_is_held_until_its_last_request_is_answered()
    {
        var released = Start<FetchTwice>();
        // This frame answers the first request, whose handler sends the second, so the command is
        // still held. The next frame answers that one, and even a failed reply releases it.
        Run();
        Assert.Equal(0, released());
        Run();
        Assert.Equal(1, released());
    }

    /// <summary>
    /// A percent sign is escaped again, so "%2e%2e" cannot turn into ".." when the server decodes
    /// it. Dots alone and an empty value would change the path itself, so Fill returns null and
    /// nothing is sent.
    /// </summary>
    [Theory]
    [InlineData("a/b?c#d %", "/users/coupon/a%2Fb%3Fc%23d%20%25")]
    [InlineData("%2e%2e", "/users/coupon/%252e%252e")]
    [InlineData("..", null)]
    [InlineData(".", null)]
    [InlineData("", null)]
    public void A_value_stays_one_path_segment_or_is_refused(string value, string? target)
    {
        if (PathSegment.Fill(RestEndpoint.GetCouponsByPromoCode, value) is { } path)
            Request(path);
        Assert.Equal(target, Wire.Requests.SingleOrDefault()?.Target);
    }

    [Theory]
    [InlineData(42L, 0.25, 0.042f)]
    [InlineData(null, 5.25, null)]
    public void A_ping_reports_its_round_trip_or_no_answer_after_five_seconds(long? answer, double after, float? reported)
    {
        Wire.PingMilliseconds = answer;
        List<float?> results = [];
        Stage.Jobs.Start(Get<IPingPongService>().RunPingConnection("host", results.Add));
        // An empty host never reports: the list ends with the single result of the first ping.
        Stage.Jobs.Start(Get<IPingPongService>().RunPingConnection("", results.Add));

        // Stops one frame before the answer is due. In the first case that is zero seconds, which
        // runs no frame; in the second it is exactly 5. The 42 milliseconds are reported as 0.042
        // seconds.
        Run(after - 0.25);
        Assert.Empty(results);
        Run();
        Assert.Equal([reported], results);
    }

    /// <summary>
    /// Success, failure and the retry dialog are handled by the base class; this only names the
    /// request, so the tests see the base behaviour alone.
    /// </summary>
    sealed class FetchWallet(IBackendService backend, RetryDialog dialog) : RetryingRequestCommand<WalletVo>(backend, dialog)
    {
        protected override void Send(Action<ResponseVo> onReply) => Get("/wallets", onReply);

        protected override void OnLoaded(WalletVo data) { }

        protected override void OnFailed(ResponseVo reply) { }
    }

    sealed class FetchTwice(IBackendService backend) : RequestCommand(backend)
    {
        protected override void Execute() => Get("/wallets", _ => Get("/nowhere", _ => { }));
    }
}
