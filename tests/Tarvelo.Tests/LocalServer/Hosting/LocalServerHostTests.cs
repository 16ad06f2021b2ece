/*
 * Starts a LocalServerHost for each test and talks to it through HttpClient, ClientWebSocket or a
 * bare TcpClient, to check what only a real connection can show. Tests also reach into
 * host.Backend to inject faults, add routes and register socket events, then look at the effect
 * from the client's side. InitializeAsync has to finish first, because it sets the host, the token
 * and the base address that the helpers use.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Tarvelo.LocalServer.Hosting;
using Tarvelo.LocalServer.Sockets;

namespace Tarvelo.Tests.LocalServer.Hosting;

/// <summary>The server over real loopback connections.</summary>
public sealed class LocalServerHostTests : IAsyncLifetime
{
    readonly FakeTimeProvider time = new();
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    /// <summary>
    /// Filled through OnError, so a test can see which exceptions the host reported.
    /// </summary>
    readonly List<Exception> errors = [];
    LocalServerHost host = null!;
    string token = "";

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so tests do not collide; the real one is read
        // from BaseUrl.
        host = await LocalServerHost.StartAsync(new() { Time = time, OnError = errors.Add }, port: 0);
        token = host.Backend.SignIn("9876543210").Token;
        http.BaseAddress = new(host.BaseUrl);
        http.DefaultRequestHeaders.Authorization = new("Bearer", token);
    }

    public async Task DisposeAsync()
    {
        http.Dispose();
        await host.DisposeAsync();
    }

    /// <summary>
    /// The listener must be started before its port is read, since port 0 becomes a real number
    /// only then. The last check changes the answer at the root path while the port stays open,
    /// which shows that the server is recognised by what it says and not by an open port.
    /// </summary>
    [Fact]
    public async Task It_is_recognised_on_its_port_and_a_taken_port_is_explained()
    {
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        var taken = ((IPEndPoint)squatter.LocalEndpoint).Port;

        var refusal = await Assert.ThrowsAsync<LocalServerException>(() => LocalServerHost.StartAsync(new(), taken));

        Assert.StartsWith($"Port {taken} is taken", refusal.Message);
        Assert.True(await LocalServerHost.IsRunningAsync(http.BaseAddress!.Port));
        host.Backend.Faults.Body("/", "some other program");
        Assert.False(await LocalServerHost.IsRunningAsync(http.BaseAddress.Port));
    }

    /// <summary>
    /// The client sends headers that promise a body and then falls silent. A server that waited for
    /// the body would never answer, so a status line proves that type and length are judged from
    /// the headers alone. The limit depends on the type: JSON has LargestJson and multipart has
    /// LargestBody.
    /// </summary>
    [Theory]
    [InlineData("text/plain", 1_000, 415)]
    [InlineData("application/json", BodyReader.LargestJson + 1, 413)]
    [InlineData("multipart/form-data; boundary=b", BodyReader.LargestBody + 1, 413)]
    public async Task A_body_that_would_be_refused_is_refused_before_it_is_sent(string type, int length, int status)
    {
        using var client = await Raw(type, length);

        Assert.StartsWith($"HTTP/1.1 {status} ", await FirstLineAsync(client));
    }

    /// <summary>A connection that has sent a POST's headers and none of its body.</summary>
    async Task<TcpClient> Raw(string type, int length)
    {
        var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, http.BaseAddress!.Port);
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(
            $"POST /feedbacks HTTP/1.1\r\nHost: 127.0.0.1\r\nAuthorization: Bearer {token}\r\nContent-Type: {type}\r\n"
            + $"Content-Length: {length}\r\n\r\n"));
        return client;
    }

    /// <summary>
    /// Reads once and returns up to 256 bytes, which may run past the first line; the caller checks
    /// only the beginning. The 30-second limit turns a missing answer into a failed test instead of
    /// a hang.
    /// </summary>
    static async Task<string> FirstLineAsync(TcpClient client)
    {
        using var waited = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var buffer = new byte[256];
        var count = await client.GetStream().ReadAsync(buffer, waited.Token);
        return Encoding.ASCII.GetString(buffer, 0, count);
    }

    /// <summary>
    /// Only the Host header is changed. The connection still goes to the loopback address, as it
    /// would if a foreign name had been made to resolve there.
    /// </summary>
    [Fact]
    public async Task A_request_under_a_foreign_host_name_is_refused()
    {
        http.DefaultRequestHeaders.Host = "rebound.example";

        Assert.Equal(HttpStatusCode.MisdirectedRequest, (await http.GetAsync("/local/sms?handle=0")).StatusCode);
    }

    [Fact]
    public async Task Faults_reach_the_wire()
    {
        var faults = host.Backend.Faults;
        // The request for another path comes first, to show that it neither meets the fault nor
        // uses up its single turn.
        faults.Status("/wallets", 503, times: 1);
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/users/me")).StatusCode);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await http.GetAsync("/wallets")).StatusCode);
        Assert.Contains("mainWallet", await http.GetStringAsync("/wallets"));

        // With no count given, the drop is lifted by Clear before the next part of the test.
        faults.Drop("/wallets");
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync("/wallets"));
        faults.Clear();

        host.Backend.IsDown = true;
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync("/users/me"));
        await Assert.ThrowsAsync<WebSocketException>(ConnectAsync);
        host.Backend.IsDown = false;
        Assert.Contains("mainWallet", await http.GetStringAsync("/wallets"));
    }

    /// <summary>
    /// The exception must reach OnError exactly once, and the next request must be served as usual.
    /// </summary>
    [Fact]
    public async Task A_bug_in_a_route_is_a_500_and_the_server_goes_on()
    {
        host.Backend.Api.Get("/bug", (_, _) => throw new InvalidOperationException());

        Assert.Equal(HttpStatusCode.InternalServerError, (await http.GetAsync("/bug")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/wallets")).StatusCode);
        Assert.IsType<InvalidOperationException>(Assert.Single(errors));
    }

    [Fact]
    public async Task A_WebSocket_carries_long_text_survives_an_oversized_message_and_gets_its_last_words()
    {
        // Each repeat is 5 characters of 3 UTF-8 bytes, so the text is 75,000 bytes long and spans
        // many reads.
        var text = string.Concat(Enumerable.Repeat("छक्का", 5000));
        host.Backend.Sockets.On<string>("echo", (account, heard) => host.Backend.ForceLogout(account, heard));
        using var socket = await ConnectAsync();

        // The first two frames connect to the root and to the /socket namespace. The third exceeds
        // the payload limit and must not end the connection. In the fourth the argument is JSON
        // inside a JSON string, and the handler gets the bare text.
        string[] frames = ["40", "40/socket,", new('x', SocketConnection.MaxPayload * 5), $"""42/socket,["echo","\"{text}\""]"""];
        foreach (var frame in frames)
            await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, default);

        // Bytes are gathered first and decoded once at the end, because a 4,096-byte part can cut
        // a 3-byte character in two. The loop ends at the close message, so the logout event and
        // both disconnect packets must come before it.
        using var received = new MemoryStream();
        var buffer = new byte[4096];
        while (await socket.ReceiveAsync(buffer, default) is { MessageType: WebSocketMessageType.Text } part)
            received.Write(buffer, 0, part.Count);
        Assert.EndsWith($$"""["forceLogout",{"cause":"{{text}}"}]41/socket,41""", Encoding.UTF8.GetString(received.ToArray()));
    }

    async Task<ClientWebSocket> ConnectAsync()
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        await socket.ConnectAsync(new($"ws://{http.BaseAddress!.Authority}/socket.io/?EIO=4&transport=websocket"), default);
        return socket;
    }
}
