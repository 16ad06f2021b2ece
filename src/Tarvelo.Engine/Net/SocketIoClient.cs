using System.Text;

namespace Tarvelo.Engine.Net;

/// <param name="Server">An http, https, ws or wss address; only its host, port and query count.</param>
/// <param name="Namespace">Joined beside the root, on the same connection.</param>
/// <param name="Headers">Asked for each handshake.</param>
public sealed record SocketIoOptions(Uri Server, string Namespace, Func<IReadOnlyDictionary<string, string>> Headers);

/// <summary>
/// A Socket.IO client over one WebSocket (Engine.IO 4) that reconnects by itself. It lives on the frame thread: the transport
/// reports through the queue, and so does a timer of the clock when a time-out or the pause before an attempt ends.
/// </summary>
public sealed class SocketIoClient(SocketIoOptions options, OpenSocket open, FrameQueue queue, TimeProvider clock, Random random)
{
    const double FirstDelaySeconds = 1, LongestDelaySeconds = 5, DelayJitter = 0.5;

    // A refusal seldom passes by itself (the server will not have our token), so it ends the attempts soon.
    const int MostRefusals = 3;
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(20);

    // Bounds on what a handshake may ask: a longer heartbeat would hide a dead link, and a smaller payload drop every event.
    static readonly TimeSpan ShortestBeat = TimeSpan.FromSeconds(1), LongestBeat = TimeSpan.FromMinutes(5);
    const long SmallestPayload = 64 * 1024;

    Link? link;
    ITimer? deadline;
    int failures, refusals;
    long waitStart;

    // With a link, how long it may keep us waiting; without one, the pause before the next attempt. Null while closed.
    TimeSpan? wait;

    /// <summary>Both namespaces have been joined, at first or after a loss. Carries the session id.</summary>
    public event Action<string>? Connected;

    public event Action? Disconnected;

    /// <summary>The server has sent us away, and no attempt follows. Comes after <see cref="Disconnected"/>.</summary>
    public event Action? Dismissed;

    /// <summary>The server refused a namespace at each of the last attempts, and no attempt follows. Carries its reason as JSON.</summary>
    public event Action<string>? Refused;

    /// <summary>An attempt failed, the link was lost or a message was dropped.</summary>
    public event Action<string>? Error;

    /// <summary>Every event of either namespace.</summary>
    public event Action<SocketIoEvent>? EventReceived;

    public bool IsConnected => link is { NamespaceJoined: true };

    Uri Address => new UriBuilder(options.Server)
    {
        Scheme = options.Server.Scheme is "https" or "wss" ? "wss" : "ws",
        Path = "/socket.io/",
        Query = $"{options.Server.Query}&EIO=4&transport=websocket".TrimStart('?', '&'),
    }.Uri;

    public void Open()
    {
        if (link is not null)
            return;

        link = new Link(this, queue);
        WaitFor(ConnectTimeout);
        link.Transport = open(Address, options.Headers(), link);
    }

    /// <summary>Leaves for good, without raising <see cref="Disconnected"/>.</summary>
    public void Close()
    {
        if (link is { NamespaceJoined: true })
            Send(new(SocketIoPacket.Disconnect, options.Namespace));
        if (link is { RootJoined: true })
            Send(new(SocketIoPacket.Disconnect, SocketIoPacket.Root));
        link?.Transport.Close();
        (link, wait, failures, refusals) = (null, null, 0, 0);
        deadline?.Dispose();
        deadline = null;
    }

    /// <summary>Sends an event with one text argument on both namespaces. Nothing is kept for a later connection.</summary>
    public void Emit(string name, string? argument)
    {
        if (link is not { NamespaceJoined: true })
            return;

        var packet = SocketIoPacket.OfEvent(options.Namespace, name, argument);
        if (Encoding.UTF8.GetByteCount(packet.ToString()) > link.MaxPayload)
        {
            Error?.Invoke($"Dropped '{name}': the server would close the link over a message of that size");
            return;
        }

        Send(packet with { Namespace = SocketIoPacket.Root });
        Send(packet);
    }

    // On the frame thread, posted by the timer; a timer that fired for a wait since replaced finds it not yet over.
    void Expire()
    {
        if (wait is not { } span)
            return;

        var left = span - clock.GetElapsedTime(waitStart);
        if (left > TimeSpan.Zero)
        {
            Arm(left);
            return;
        }

        if (link is null)
            Open();
        else
            Lose(link.NamespaceJoined ? "ping timeout" : "connect timeout");
    }

    void Receive(Link from, string frame)
    {
        if (from.NamespaceJoined)
            WaitFor(from.Patience);

        if (frame == "2")
            from.Transport.Send("3");
        else if (frame == "1")
            Lose("closed by the server");
        else if (frame.StartsWith('0') && !from.IsOpen)
            Handshake(from, frame[1..]);
        else if (from.IsOpen && SocketIoPacket.Parse(frame) is { } packet
            && (packet.Namespace == SocketIoPacket.Root || packet.Namespace == options.Namespace))
            Receive(from, packet);
        else if (frame != "6")
            Error?.Invoke("Dropped a malformed frame");
    }

    void Handshake(Link from, string json)
    {
        var terms = SocketIoPacket.Read(json, terms => new Terms(
            terms.GetProperty("pingInterval").GetInt64(),
            terms.GetProperty("pingTimeout").GetInt64(),
            terms.TryGetProperty("maxPayload", out var limit) ? limit.GetInt64() : long.MaxValue));
        if (terms is null)
        {
            Lose("malformed handshake");
            return;
        }

        var interval = Clamp("pingInterval", terms.Interval, ShortestBeat, LongestBeat);
        var timeout = Clamp("pingTimeout", terms.Timeout, ShortestBeat, LongestBeat);
        (from.Patience, from.MaxPayload) = (interval + timeout, Math.Max(terms.MaxPayload, SmallestPayload));
        if (terms.MaxPayload < SmallestPayload)
            Log.Warning($"The server's maxPayload of {terms.MaxPayload} bytes is taken as {SmallestPayload}.");
        Send(new(SocketIoPacket.Connect, SocketIoPacket.Root));
    }

    static TimeSpan Clamp(string term, long milliseconds, TimeSpan shortest, TimeSpan longest)
    {
        var taken = TimeSpan.FromMilliseconds(Math.Clamp(milliseconds, shortest.TotalMilliseconds, longest.TotalMilliseconds));
        if (taken.TotalMilliseconds != milliseconds)
            Log.Warning($"The server's {term} of {milliseconds} ms is taken as {taken.TotalMilliseconds} ms.");
        return taken;
    }

    void Receive(Link from, SocketIoPacket packet)
    {
        switch (packet.Type)
        {
            case SocketIoPacket.Connect when packet.Namespace == SocketIoPacket.Root && !from.RootJoined:
                from.RootJoined = true;
                from.SessionId = SocketIoPacket.Read(packet.Json, reply => reply.GetProperty("sid").GetString()) ?? "";
                Send(new(SocketIoPacket.Connect, options.Namespace));
                break;
            case SocketIoPacket.Connect when packet.Namespace == options.Namespace && from is { RootJoined: true, NamespaceJoined: false }:
                // Every event of the app travels on the namespace: until it is joined, the server has not taken us in, and would
                // close the link over an event.
                from.NamespaceJoined = true;
                (failures, refusals) = (0, 0);
                WaitFor(from.Patience);
                Connected?.Invoke(from.SessionId);
                break;
            case SocketIoPacket.Disconnect:
                Lose("dismissed by the server", retry: false);
                Dismissed?.Invoke();
                break;
            case SocketIoPacket.ConnectError when ++refusals < MostRefusals:
                Lose($"refused: {packet.Json}");
                break;
            case SocketIoPacket.ConnectError:
                Lose($"refused: {packet.Json}", retry: false);
                Refused?.Invoke(packet.Json);
                break;
            case SocketIoPacket.Event when packet.ReadEvent() is { } received:
                EventReceived?.Invoke(received);
                break;
            default:
                Error?.Invoke("Dropped a malformed packet");
                break;
        }
    }

    void Lose(string reason, bool retry = true)
    {
        var wasConnected = IsConnected;
        link?.Transport.Close();
        link = null;
        WaitFor(retry ? NextDelay() : null);
        Error?.Invoke(reason);
        if (wasConnected)
            Disconnected?.Invoke();
    }

    TimeSpan NextDelay()
    {
        var seconds = FirstDelaySeconds * Math.Pow(2, Math.Min(failures++, 10));
        var spread = 1 + DelayJitter * (2 * random.NextDouble() - 1);
        return TimeSpan.FromSeconds(Math.Min(seconds * spread, LongestDelaySeconds));
    }

    void WaitFor(TimeSpan? span)
    {
        (waitStart, wait) = (clock.GetTimestamp(), span);
        Arm(span ?? Timeout.InfiniteTimeSpan);
    }

    void Arm(TimeSpan due)
    {
        if (deadline is null && due == Timeout.InfiniteTimeSpan)
            return;

        deadline ??= clock.CreateTimer(_ => queue.Post(Expire), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        deadline.Change(due, Timeout.InfiniteTimeSpan);
    }

    void Send(SocketIoPacket packet) => link?.Transport.Send(packet.ToString());

    sealed record Terms(long Interval, long Timeout, long MaxPayload);

    /// <summary>One attempt's transport and state. What it reports after it was given up is ignored.</summary>
    sealed class Link(SocketIoClient client, FrameQueue queue) : ISocketReceiver
    {
        public ISocketTransport Transport { get; set; } = null!;

        /// <summary>The silence after which the link counts as dead.</summary>
        public TimeSpan Patience { get; set; }

        public long MaxPayload { get; set; }
        public bool IsOpen => Patience > TimeSpan.Zero;
        public bool RootJoined { get; set; }
        public bool NamespaceJoined { get; set; }
        public string SessionId { get; set; } = "";

        public void Received(string text) => Post(() => client.Receive(this, text));

        public void Dropped(string reason) => Post(() => client.Error?.Invoke($"Dropped {reason}"));

        public void Closed(string reason) => Post(() => client.Lose(reason));

        void Post(Action action) => queue.Post(() =>
        {
            if (client.link == this)
                action();
        });
    }
}
