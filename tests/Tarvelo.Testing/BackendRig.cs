/*
 * Runs the backend in the test's own process and drives it as a client would, by HTTP-like
 * requests and socket text frames. The rig owns the backend, its clock and its log; SignIn gives a
 * player who holds the token and sends through the rig. Connect on that player gives a link that
 * records what the server pushes. Players look the backend up through the rig on each call, so
 * they can still be used after Restart, while a link stays tied to the connection it was opened
 * on.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Tarvelo.LocalServer;
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Money;
using Tarvelo.LocalServer.Sockets;
using ServerJson = Tarvelo.LocalServer.Core.Json;

namespace Tarvelo.Testing;

/// <summary>The local server on a fake clock, spoken to in raw requests and frames: no game client is involved.</summary>
sealed class BackendRig : IDisposable
{
    readonly int seed;
    readonly string? folder;

    public BackendRig(int seed = 1, string? folder = null)
    {
        (this.seed, this.folder) = (seed, folder);
        // Start reads the seed and the folder, so both must be set first. Time and Log are ready
        // by now, since property initialisers run before the constructor's body.
        Backend = Start();
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 6, 17, 9, 0, 0, TimeSpan.Zero));
    public List<string> Log { get; } = [];
    public LocalBackend Backend { get; private set; }

    public RawPlayer SignIn(string mobileNo = "9876543210")
    {
        var (account, token) = Backend.SignIn(mobileNo);
        return new(this, account.Id, token);
    }

    /// <summary>The body is bytes as they are, or any other object as JSON.</summary>
    public ApiResponse Send(string method, string target, object? body = null, string? token = null,
        string type = "application/json") =>
        Backend.Handle(new(method, target, [new("Authorization", $"Bearer {token}"), new("Content-Type", type)],
            body as byte[] ?? (body is null ? null : Encoding.UTF8.GetBytes(ServerJson.Write(body)))));

    /// <summary>
    /// The clock and the log carry on across the restart, but the random sequence begins again from
    /// the same seed. The old backend is disposed first, so that two never share the data folder.
    /// </summary>
    public void Restart()
    {
        Backend.Dispose();
        Backend = Start();
    }

    public void Dispose() => Backend.Dispose();

    LocalBackend Start() => new(new() { DataFolder = folder, Time = Time, Random = new(seed), Log = Log.Add });
}

sealed class RawPlayer(BackendRig rig, string id, string token)
{
    public string Id => id;
    public string Token => token;
    public Account Account => rig.Backend.Accounts.Find(id)!;

    public Balances Balances
    {
        get => rig.Backend.Ledger.BalanceOf(id);
        set => rig.Backend.Run(() => rig.Backend.Ledger.SetBalance(id, value));
    }

    public ApiResponse Send(string method, string target, object? body = null) => rig.Send(method, target, body, token);

    public JsonNode Get(string target) => Send("GET", target).Json();

    public JsonNode Post(string target, object? body = null) => Send("POST", target, body).Json();

    public JsonNode Patch(string target, object body) => Send("PATCH", target, body).Json();

    /// <summary>Opens a link and joins both namespaces.</summary>
    public RawLink Connect()
    {
        var link = new RawLink();
        link.Connection = rig.Backend.Connect(new("GET", "/socket.io/", [new("Authorization", $"Bearer {token}")]), link)
            ?? throw new InvalidOperationException("The handshake was refused");
        // In Socket.IO framing "40" asks to join the default namespace, and a path after it names
        // another. Events travel on the second.
        link.Connection.Receive("40");
        link.Connection.Receive("40/socket,");
        return link;
    }
}

/// <summary>Keeps every frame that the server sends. Pings are answered at once unless told otherwise.</summary>
sealed class RawLink : ISocketLink
{
    const string EventPrefix = "42/socket,";

    public SocketConnection Connection { get; set; } = null!;
    public List<string> Frames { get; } = [];
    public bool AnswersPings { get; set; } = true;
    public bool IsClosed { get; private set; }

    /// <summary>
    /// Parsed again from Frames at each enumeration. An event sent without a payload gives null.
    /// </summary>
    public IEnumerable<(string Name, JsonNode? Payload)> Events =>
        from frame in Frames
        where frame.StartsWith(EventPrefix, StringComparison.Ordinal)
        let array = JsonNode.Parse(frame[EventPrefix.Length..])!.AsArray()
        select ((string)array[0]!, array.ElementAtOrDefault(1));

    public JsonNode Last(string name) => Events.Last(each => each.Name == name).Payload!;

    /// <summary>
    /// The payload is serialised twice, so it arrives as a string of JSON: an object with b = 1 is
    /// sent as ["name","{\"b\":1}"].
    /// </summary>
    public void Emit(string name, object? payload = null) =>
        Connection.Receive(EventPrefix + ServerJson.Write(new[] { name, payload is null ? null : ServerJson.Write(payload) }));

    public void Send(string text)
    {
        Frames.Add(text);
        // "2" is the Engine.IO ping and "3" its pong. The ping is kept in Frames even when it is
        // answered.
        if (text == "2" && AnswersPings)
            Connection.Receive("3");
    }

    public void Close() => IsClosed = true;
}

/// <summary>
/// RawPlayer's Get, Post and Patch end here, so a test that expects a refusal has to use Send.
/// </summary>
static class ApiResponseExtensions
{
    /// <summary>The body of a success; anything else throws.</summary>
    public static JsonNode Json(this ApiResponse response) => response.Status == 200
        ? JsonNode.Parse(response.Body)!
        : throw new InvalidOperationException($"{response.Status}: {response.Text}");
}
