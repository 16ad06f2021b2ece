using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Tarvelo.LocalServer;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.Testing;

/// <summary>
/// One client's network, in memory: the real REST and Socket.IO code on one end, the local server's core on the other, and no
/// thread between them, so that a run repeats from its clock and seed. It can misbehave, and it records what it carries.
/// </summary>
sealed class Wire : HttpMessageHandler, IPinger
{
    readonly List<WireLink> links = [];

    public Wire(LocalBackend backend, TimeProvider time)
    {
        (Backend, Time) = (backend, time);
        Network = new Network(this, OpenSocket, this);
    }

    public Network Network { get; }
    public TimeProvider Time { get; }

    /// <summary>Set it to the new server after a restart; links to the old one break.</summary>
    public LocalBackend Backend
    {
        get;
        set
        {
            field = value;
            Cut();
        }
    }

    /// <summary>While true, requests and handshakes fail at once. Setting it cuts the link.</summary>
    public bool IsOffline
    {
        get;
        set
        {
            field = value;
            if (value)
                Cut();
        }
    }

    /// <summary>While true, handshakes fail at once and requests go through: the socket is blocked, and the web is not.</summary>
    public bool RefusesLinks { get; set; }

    /// <summary>How long each frame, in either direction, and each REST reply is under way. Frames keep their order.</summary>
    public TimeSpan Latency { get; set; }

    /// <summary>While true, the server's frames pile up; they arrive in one burst when it is set back.</summary>
    public bool IsHolding
    {
        get;
        set
        {
            field = value;
            links.ToList().ForEach(link => link.Pump());
        }
    }

    /// <summary>The link is up and working, and no frame is under way.</summary>
    public bool IsClear => links is [{ IsClear: true }];

    /// <summary>What a ping measures; null for no answer.</summary>
    public long? PingMilliseconds { get; set; } = 42;

    /// <summary>Replaces a reply on its way to the client.</summary>
    public Func<WireRequest, ApiResponse, ApiResponse>? RewriteReply { get; set; }

    /// <summary>Replaces a frame on its way to the client; null loses it.</summary>
    public Func<string, string?>? RewriteFrame { get; set; }

    /// <summary>A frame from the client for which this holds is counted as sent, and never reaches the server.</summary>
    public Func<string, bool>? LoseSent { get; set; }

    /// <summary>The real time that the server has spent on requests. Here that is on the frame thread; in the game it is not.</summary>
    public TimeSpan ServerTime { get; private set; }

    public List<WireRequest> Requests { get; } = [];
    public List<ApiRequest> Handshakes { get; } = [];

    /// <summary>Every frame that the client sent, whether it arrived or not.</summary>
    public List<string> FramesSent { get; } = [];

    /// <summary>When each of <see cref="FramesSent"/> was sent.</summary>
    public List<DateTimeOffset> SentAt { get; } = [];

    public List<string> FramesReceived { get; } = [];

    /// <summary>The client's events on the game's namespace, each with the JSON that its one text argument holds.</summary>
    public IEnumerable<WireEvent> EventsSent => Events(FramesSent, text => text is null ? null : JsonNode.Parse((string)text!));

    public IEnumerable<WireEvent> EventsReceived => Events(FramesReceived, payload => payload);

    public List<WireRequest> RequestsTo(string path, string? method = null) =>
        Requests.FindAll(request => request.Path == path && (method ?? request.Method) == request.Method);

    /// <summary>The payloads of the events of that name that the client sent.</summary>
    public List<JsonNode?> Sent(string name) => [.. EventsSent.Where(each => each.Name == name).Select(each => each.Payload)];

    public List<JsonNode?> Received(string name) => [.. EventsReceived.Where(each => each.Name == name).Select(each => each.Payload)];

    /// <summary>Forgets what was recorded.</summary>
    public void Clear()
    {
        Requests.Clear();
        Handshakes.Clear();
        FramesSent.Clear();
        SentAt.Clear();
        FramesReceived.Clear();
    }

    /// <summary>Breaks the link; both ends notice at once, and frames under way are lost.</summary>
    public void Cut() => links.ToList().ForEach(link => link.Cut());

    /// <summary>The link goes dead without closing; each end finds out by its heartbeat. A new link works.</summary>
    public void Silence() => links.ForEach(link => link.IsSilent = true);

    /// <summary>Hands the client an event that the server did not send. A string is taken as the payload's JSON text.</summary>
    public void Push(string name, object? payload = null)
    {
        var argument = payload is null ? "" : "," + (payload as string ?? LocalServer.Core.Json.Write(payload));
        PushFrame($"42/socket,[\"{name}\"{argument}]");
    }

    public void PushFrame(string frame) => links.Single().FromServer(frame);

    Task<long?> IPinger.PingAsync(string host, TimeSpan timeout) => Task.FromResult(IsOffline ? null : PingMilliseconds);

    internal void Forget(WireLink link) => links.Remove(link);

    internal void After(TimeSpan delay, Action action)
    {
        // The callback holds on to its timer, which would otherwise be collected before it fires.
        ITimer? timer = null;
        timer = Time.CreateTimer(_ =>
        {
            timer!.Dispose();
            action();
        }, null, delay, Timeout.InfiniteTimeSpan);
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancel)
    {
        using var body = new MemoryStream();
        message.Content?.CopyTo(body, null, cancel);
        var headers = message.Headers.Concat(message.Content?.Headers.AsEnumerable() ?? [])
            .Select(header => KeyValuePair.Create(header.Key, string.Join(", ", header.Value)));
        var uri = message.RequestUri!;
        var request = new WireRequest(uri, new ApiRequest(message.Method.Method, uri.PathAndQuery, headers, body.ToArray()));
        Requests.Add(request);

        var began = Stopwatch.GetTimestamp();
        var reply = IsOffline || !uri.IsLoopback ? ApiResponse.Dropped : Backend.Handle(request.Raw);
        ServerTime += Stopwatch.GetElapsedTime(began);
        request.Reply = reply = RewriteReply?.Invoke(request, reply) ?? reply;
        return Deliver(reply, cancel);
    }

    static IEnumerable<WireEvent> Events(List<string> frames, Func<JsonNode?, JsonNode?> unwrap) =>
        from frame in frames
        let read = SocketIoPacket.Parse(frame)?.ReadEvent()
        where read is { Namespace: "/socket" }
        select new WireEvent(read.Name, unwrap(read.Arguments is [var json, ..] ? JsonNode.Parse(json) : null));

    // Under a synchronisation context, such as the test runner's, the client's continuations would go to the thread pool.
    static void Inline(Action complete)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        complete();
        SynchronizationContext.SetSynchronizationContext(context);
    }

    Task<HttpResponseMessage> Deliver(ApiResponse reply, CancellationToken cancel)
    {
        var arrival = new TaskCompletionSource<HttpResponseMessage>();
        var delay = reply.Delay + Latency;
        cancel.Register(() => Inline(() => arrival.TrySetCanceled(cancel)));
        if (delay > TimeSpan.Zero)
            After(delay, () => Inline(Arrive));
        else
            Arrive();
        return arrival.Task;

        void Arrive()
        {
            if (reply.IsDropped)
                arrival.TrySetException(new HttpRequestException("Cannot connect to destination host"));
            else
                arrival.TrySetResult(new((HttpStatusCode)reply.Status) { Content = new ByteArrayContent(reply.Body) });
        }
    }

    WireLink OpenSocket(Uri uri, IReadOnlyDictionary<string, string> headers, ISocketReceiver client)
    {
        var link = new WireLink(this, client);
        links.Add(link);
        Handshakes.Add(new ApiRequest("GET", uri.PathAndQuery, headers));
        link.Open(Handshakes[^1]);
        return link;
    }
}

sealed record WireEvent(string Name, JsonNode? Payload);

/// <summary>A recorded request and what the client got for it.</summary>
sealed record WireRequest(Uri Url, ApiRequest Raw)
{
    public string Method => Raw.Method;
    public string Path => Raw.Path;

    /// <summary>The path with its query.</summary>
    public string Target => Url.PathAndQuery;

    /// <summary>The JSON body; for an upload, see <see cref="Raw"/>.</summary>
    public JsonNode Body => JsonNode.Parse(Raw.Body.Span)!;

    public ApiResponse Reply { get; set; } = ApiResponse.Dropped;
}
