/*
 * Checks what real HTTP replies, dropped connections and a refused certificate turn into on the
 * client, and in which order signals and callbacks follow. InitializeAsync starts a server, points
 * the settings at it and lets each response signal add a word to the route. A test sets up a fault
 * on the server, sends a request through Exchange and compares the route and the response. The
 * network answers in real time while the client's clock moves only with Run, so waits go through
 * RealPeer.Await, which keeps ticking the stage.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Tarvelo.LocalServer.Hosting;

namespace Tarvelo.Tests.Client.Server;

/// <summary>The REST client and the socket against Kestrel on a loopback port.</summary>
public sealed class RealHttpTests() : ServerLayerTest(realNetwork: true), IAsyncLifetime
{
    const string Path = "/probe";

    readonly List<string> route = [];
    /// <summary>
    /// Set by InitializeAsync, which the test framework awaits before it runs a test.
    /// </summary>
    LocalServerHost host = null!;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the address is known only once the host runs
        // and has to be copied into the settings afterwards.
        host = await LocalServerHost.StartAsync(new() { Time = Local.Time }, port: 0);
        Settings.ServerSettings.localApiURL = Settings.ServerSettings.localSocketURL = host.BaseUrl;

        var signals = Get<ServerSignals>();
        signals.SuccessfulResponseReceived.AddListener(_ => route.Add("success"));
        signals.UnauthorizedResponseReceived.AddListener(() => route.Add("unauthorized"));
        signals.UnderMaintenanceResponseReceived.AddListener(_ => route.Add("maintenance"));
        signals.UnsuccessfulResponseReceived.AddListener(_ => route.Add("unsuccessful"));
        signals.UserBlocked.AddListener(() => route.Add("blocked"));
        signals.ResponseReceived.AddListener(_ => route.Add("received"));
    }

    public async Task DisposeAsync() => await host.DisposeAsync();

    /// <summary>
    /// An error code in the body wins over the HTTP status, as with 400 and 401 in the second 400
    /// row, but a 200 in the body cannot turn a failure into a success. A 503 keeps its status
    /// whatever the body says and hands the body on as data. Other successes, such as 201 and 204,
    /// are evened out to 200. With an empty body, 401 and 404 give the HTTP status line as the
    /// message.
    /// </summary>
    [Theory]
    [InlineData(200, """{"a":"₹"}""", 200, "", """{"a":"₹"}""", "success", 3, false)]
    [InlineData(201, "{}", 200, "", "{}", "success", 3, false)]
    [InlineData(204, "", 200, "", "", "success", 3, false)]
    [InlineData(400, """{"statusCode":400,"message":"No","Data":"x"}""", 400, "No", null, "unsuccessful", 1, true)]
    [InlineData(400, """{"statusCode":401,"message":"Old"}""", 401, "Old", null, "unauthorized", 2, false)]
    [InlineData(400, """{"statusCode":200,"message":"No"}""", 400, "No", null, "unsuccessful", 1, true)]
    [InlineData(401, "", 401, "HTTP/1.1 401 Unauthorized", null, "unauthorized", 2, false)]
    [InlineData(404, "", 404, "HTTP/1.1 404 Not Found", null, "unsuccessful", 1, true)]
    [InlineData(409, """{"statusCode":409,"corId":"abc"}""", 409, "", null, "unsuccessful", 1, true)]
    [InlineData(500, """{"oops":true}""", 3, "Can not parse the error", null, "maintenance", 2, false)]
    [InlineData(502, "<html>", 502, "<html>", null, "unsuccessful", 1, false)]
    [InlineData(503, "", 503, "", "", "maintenance", 2, false)]
    [InlineData(503, """{"statusCode":400,"message":"Soon"}""", 503, "Soon",
        """{"statusCode":400,"message":"Soon"}""", "maintenance", 2, false)]
    public void A_reply_is_classified_and_routed(
        int http, string body, long status, string message, string? data, string outcome, int budgetInCallback, bool reported)
    {
        host.Backend.Faults.Body(Path, body, http);
        // Starting from 2 makes each effect on the budget visible in the callback: a success
        // refills it to 3, an unsuccessful reply takes it to 1, and the other outcomes leave it at
        // 2.
        Get<IServerModel>().RetryConnection = 2;

        var reply = Exchange().Response;

        Assert.Equal((status, message, data), (reply.statusCode, reply.message, reply.Data));
        // The order is part of the contract: first the signal for the outcome, then the callback,
        // then the general signal.
        Assert.Equal([outcome, $"callback {budgetInCallback}", "received"], route);
        Assert.Equal(reported, Reports.Count == 1);
    }

    [Fact]
    public void A_403_only_blocks_the_player()
    {
        host.Backend.Faults.Status(Path, 403);
        Exchange();
        Assert.Equal(["blocked"], route);
    }

    [Fact]
    public void A_reply_over_the_limit_is_unreadable_and_one_under_it_is_read_off_the_frame_thread()
    {
        host.Backend.Faults.Body(Path, Rows(Network.MaxReplyBytes + 1), times: 1);
        Assert.Equal(StatusCode.DataProcessingError, Exchange().Response.statusCode);
        Assert.Equal(["unsuccessful", "callback 2", "received"], route);

        // Exchange waits until the route has an entry, so words left from the first reply would
        // end the second wait at once.
        route.Clear();
        host.Backend.Faults.Body(Path, Rows(Network.MaxReplyBytes * 3 / 4));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var request = Exchange(expects: typeof(Winners));
        Assert.True(request.Response.TryGetData<Winners>(out var read));
        // The count covers this thread alone, from sending to reading the typed data. A reply of
        // three quarters of the limit parsed here would go far beyond the allowed 1/64 of it.
        var onFrameThread = GC.GetAllocatedBytesForCurrentThread() - before;

        // The extra winner is the empty object that Rows puts at the end of the list.
        Assert.Equal(Network.MaxReplyBytes * 3 / 4 / Row.Length + 1, read.winners.Count);
        Assert.Equal(["success", "callback 3", "received"], route);
        Assert.InRange(onFrameThread, 0, Network.MaxReplyBytes / 64);
    }

    [Fact]
    public void A_broken_connection_is_a_connection_error_and_is_not_reported()
    {
        host.Backend.Faults.Drop(Path);
        Assert.Equal(StatusCode.ConnectionError, Exchange().Response.statusCode);
        Assert.Equal(["unsuccessful", "callback 2", "received"], route);
        Assert.Empty(Reports);
    }

    [Fact]
    public void A_request_without_an_answer_times_out()
    {
        host.Backend.Faults.Delay(Path, TimeSpan.FromHours(1));
        // The 30 seconds pass on the client's clock, so the test does not really wait for them.
        var reply = Exchange(after: 30).Response;
        Assert.Equal((StatusCode.ConnectionError, "Request timeout"), (reply.statusCode, reply.message));
    }

    [Fact]
    public async Task A_server_whose_certificate_nobody_vouches_for_is_refused()
    {
        using var key = ECDsa.Create();
        // The certificate is within its dates but self-signed, so no authority stands behind it.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Settings.ServerSettings.localApiURL = $"https://{listener.LocalEndpoint}";

        // Exchange would wait for the reply here, but the test still has to play the server's half
        // of the handshake.
        var request = Request(Path);
        using var peer = await listener.AcceptTcpClientAsync();
        await using var tls = new SslStream(peer.GetStream());
        // Whether the server side throws does not matter; the exception is caught and dropped, and
        // only the client's result is checked.
        await Record.ExceptionAsync(() => tls.AuthenticateAsServerAsync(certificate));
        RealPeer.Await(() => route.Count > 0, Stage.Tick);

        Assert.Equal(StatusCode.ConnectionError, request.Response.statusCode);
        Assert.Contains("SSL", request.Response.message);
    }

    [Fact]
    public void The_socket_signs_in_and_comes_back_after_a_cut()
    {
        Get<IAuthService>().SaveAccessToken(host.Backend.SignIn("9876543210").Token);
        Socket.Init();
        Socket.Connect();
        // The server time leaves its default only once the server has told it over the socket,
        // which says more than an open connection.
        RealPeer.Await(() => Get<IServerModel>().ServerTime != default, Stage.Tick);

        host.Backend.Sockets.Cut();
        // The loss has to be seen first. Without this wait the last one could pass on the old
        // connection.
        RealPeer.Await(() => !Socket.IsConnected, Stage.Tick);
        Run(2);
        RealPeer.Await(() => Socket.IsConnected, Stage.Tick);
    }

    const string Row = """{"name":"Asha","amount":"12.5"},""";

    /// <summary>
    /// Each row is 32 characters and ends in a comma, so the empty object closes the list properly.
    /// The size is approximate: Rows(100) gives 3 rows and 16 characters around them, 112 in all,
    /// with 4 winners.
    /// </summary>
    static string Rows(int bytes) => $$"""{"winners":[{{string.Concat(Enumerable.Repeat(Row, bytes / Row.Length))}}{}]}""";

    RequestVo Exchange(double after = 0, Type? expects = null)
    {
        var request = new RequestVo { Endpoint = Path, Type = RequestType.GET, Expects = expects };
        Get<IBackendService>().Request(request);
        // The callback can be set after sending because no tick happens in between. It reads the
        // budget when it is called, which shows whether the budget was changed before it.
        request.Callback = _ => route.Add($"callback {Get<IServerModel>().RetryConnection}");
        Run(after);
        RealPeer.Await(() => route.Count > 0, Stage.Tick);
        return request;
    }

    sealed record Winners(List<Winner> winners);

    sealed record Winner(string name, string amount);
}
