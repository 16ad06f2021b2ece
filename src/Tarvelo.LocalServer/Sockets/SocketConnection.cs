using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Sockets;

/// <summary>One client's Engine.IO 4 session: the heartbeat, the two namespaces and the framing of events.</summary>
sealed class SocketConnection(
    SocketHub hub, Gate gate, Clock clock, ISocketLink link, string id, Sessions sessions, string? token)
{
    public const int MaxPayload = 1_000_000;
    // Together well under a turn's time, so that a client finds a silent link and is back before it has missed a second turn.
    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(4);
    public static readonly TimeSpan PingTimeout = TimeSpan.FromSeconds(4);

    const string GameNamespace = "/socket";
    const string EventPrefix = $"42{GameNamespace},";

    IDisposable? heartbeat;
    IDisposable? deadline;
    bool closed;

    /// <summary>Known once the client has joined the game's namespace.</summary>
    public Account? Account { get; private set; }

    /// <summary>Nothing gets through either way, not even the closing, as on a dead network.</summary>
    public bool IsSilent { get; set; }

    /// <summary>The carrier hands over each whole text message.</summary>
    public void Receive(string text) => gate.Guard(() =>
    {
        if (!closed && !IsSilent)
            Read(text);
    });

    /// <summary>Ends the session. The carrier calls it too, when the client has gone.</summary>
    public void Close() => gate.Guard(() =>
    {
        if (closed)
            return;
        closed = true;
        heartbeat?.Dispose();
        deadline?.Dispose();
        if (!IsSilent)
            link.Close();
        hub.Remove(this);
    });

    public void Open()
    {
        Send("0" + Json.Write(new
        {
            sid = id,
            upgrades = Array.Empty<string>(),
            pingInterval = PingInterval.TotalMilliseconds,
            pingTimeout = PingTimeout.TotalMilliseconds,
            maxPayload = MaxPayload,
        }));
        AwaitNextPing();

        // A link is only held open for as long as a client takes to join, or to ask and hear its refusal.
        deadline = clock.After(PingInterval, Close);
    }

    public void Emit(string name, string? json) => Send($"{EventPrefix}[{Json.Write(name)}{(json is null ? "" : "," + json)}]");

    /// <summary>Leaves both namespaces first, which tells the client not to come back by itself.</summary>
    public void Dismiss()
    {
        Send($"41{GameNamespace},");
        Send("41");
        Close();
    }

    void Send(string text)
    {
        if (!closed && !IsSilent)
            link.Send(text);
    }

    void AwaitNextPing()
    {
        heartbeat?.Dispose();
        heartbeat = clock.After(PingInterval, () =>
        {
            if (Account is not null && sessions.Holder(token) is null)
            {
                Refuse();
                return;
            }
            heartbeat = clock.After(PingTimeout, Close);
            Send("2");
        });
    }

    void Read(string text)
    {
        if (text.Length > MaxPayload)
            hub.Log("Dropped an oversized message");
        else if (text == "3")
            AwaitNextPing();
        else if (text is "1" or "41" || text.StartsWith($"41{GameNamespace}", StringComparison.Ordinal))
            Close();
        else if (text.StartsWith("40", StringComparison.Ordinal))
            Join(text.StartsWith("40/", StringComparison.Ordinal) ? text[2..].Split(',')[0] : "/");
        else if (text.StartsWith(EventPrefix, StringComparison.Ordinal))
            ReadEvent(text[EventPrefix.Length..]);
        else if (!text.StartsWith("42[", StringComparison.Ordinal)) // The client repeats each event on the root namespace.
            hub.Log("Dropped a malformed frame");
    }

    void Join(string space)
    {
        var address = space == "/" ? "" : space + ",";
        if (space is not ("/" or GameNamespace))
        {
            Send($"44{address}{Json.Write(new { message = "Invalid namespace" })}");
        }
        else if (!sessions.IsGenuine(token))
        {
            Send($"44{address}{Json.Write(new { message = "Unauthorized" })}");
            Close();
        }
        else
        {
            Send($"40{address}{Json.Write(new { sid = id })}");
            if (space == GameNamespace && Account is null)
                Enter();
        }
    }

    void Enter()
    {
        try
        {
            Account = sessions.Authenticate(token);
        }
        catch (ApiException)
        {
            Refuse();
            return;
        }
        deadline?.Dispose();
        hub.Admit(this, Account);
    }

    /// <summary>For a token that has ended, by a later sign-in, a logout or its age.</summary>
    void Refuse()
    {
        // A bare refusal would leave the player waiting for the internet to come back.
        Emit("forceLogout", Json.Write(new { cause = "Your session has ended. Please log in again." }));
        Dismiss();
    }

    void ReadEvent(string array)
    {
        if (Account is not null && Json.Read<string?[]>(array) is [{ } name, .. { Length: <= 1 } arguments])
            hub.Dispatch(Account, name, arguments.FirstOrDefault());
        else
            hub.Log("Dropped a malformed event");
    }
}
