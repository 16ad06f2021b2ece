using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Sockets;

/// <summary>The real-time side as features see it: events from and to players, one connection a player.</summary>
sealed class SocketHub(Gate gate, Clock clock, Sessions sessions, Faults faults, Action<string> log)
{
    readonly Dictionary<string, Action<Account, string?>> handlers = [];
    readonly List<SocketConnection> connections = [];
    readonly OrderedDictionary<string, SocketConnection> players = [];
    int opened;

    /// <summary>Raised after "serverTime" has gone out, also when the connection replaces an older one.</summary>
    public event Action<Account>? Connected;

    public event Action<Account>? Disconnected;

    public IReadOnlyList<string> OnlineUserIds => players.Keys;

    public bool IsOnline(string userId) => players.ContainsKey(userId);

    public SocketConnection? ConnectionOf(string userId) => players.GetValueOrDefault(userId);

    public void On(string name, Action<Account> handler) => handlers.Add(name, (account, _) => handler(account));

    /// <summary>A payload that is not a <typeparamref name="T"/>, or whose text is too long, is logged and dropped.</summary>
    public void On<T>(string name, Action<Account, T> handler) where T : class => handlers.Add(name, (account, json) =>
    {
        var payload = Json.Read<T>(json);
        if ((payload is null ? "its payload does not read" : TextLimit.Refusal(payload)) is { } refusal)
        {
            // Said as any refusal is, for a client waiting on the answer; what it named is not echoed, as it may be anything.
            Log($"Refused \"{name}\": {refusal}");
            SendError(account.Id, name, $"The request was refused: {refusal}");
        }
        else
        {
            handler(account, payload!);
        }
    });

    /// <summary>Sends an event, its payload as a JSON value. Nothing happens for a bot or a player who is offline.</summary>
    public void Send(string userId, string name, object? payload = null) => gate.Run(() =>
    {
        if (players.TryGetValue(userId, out var connection))
            Pass(name, payload is null ? null : Json.Write(payload), json => connection.Emit(name, json));
    });

    public void Broadcast(string name, object? payload = null) => gate.Run(() =>
    {
        foreach (var userId in players.Keys.ToList())
            Send(userId, name, payload);
    });

    /// <summary>Tells the player that a client event failed; the cause is that event's name.</summary>
    public void SendError(string userId, string cause, string message, int code = 400, string? tableId = null) =>
        Send(userId, "exception", new { code, message, corId = "", tableId, cause });

    public void ForceLogout(string userId, string cause) => gate.Run(() =>
    {
        Send(userId, "forceLogout", new { cause });
        players.GetValueOrDefault(userId)?.Dismiss();
    });

    /// <summary>Closes a player's link, or everybody's.</summary>
    public void Cut(string? userId = null) => gate.Run(() => Of(userId).ForEach(connection => connection.Close()));

    /// <summary>Makes a player's link, or everybody's, go dead without closing. A new link works.</summary>
    public void Silence(string? userId = null) => gate.Run(() => Of(userId).ForEach(connection => connection.IsSilent = true));

    public SocketConnection Open(ApiRequest handshake, ISocketLink link)
    {
        var connection = new SocketConnection(this, gate, clock, link, $"link{++opened}", sessions, handshake.BearerToken);
        connections.Add(connection);
        connection.Open();
        return connection;
    }

    public void Admit(SocketConnection connection, Account account)
    {
        var older = players.GetValueOrDefault(account.Id);
        players[account.Id] = connection;
        older?.Dismiss();
        Send(account.Id, "serverTime", new { time = clock.Now.ToIso() });
        Connected?.Invoke(account);
    }

    public void Remove(SocketConnection connection)
    {
        connections.Remove(connection);
        if (connection.Account is { } account && players.GetValueOrDefault(account.Id) == connection)
        {
            players.Remove(account.Id);
            Disconnected?.Invoke(account);
        }
    }

    public void Dispatch(Account account, string name, string? json)
    {
        if (handlers.TryGetValue(name, out var handler))
            Pass(name, json, payload => handler(account, payload));
        else if (name == "ping")
            Send(account.Id, "pong");
        else
            Log("Dropped an unknown event");
    }

    public void Log(string line) => log(line);

    List<SocketConnection> Of(string? userId) => connections.FindAll(each => userId is null || each.Account?.Id == userId);

    void Pass(string name, string? json, Action<string?> deliver)
    {
        var fault = faults.ForEvent(name);
        if (fault?.Delay is { } delay)
            clock.After(delay, () => deliver(json));
        else if (fault?.Dropped != true)
            deliver(fault?.Payload ?? json);
    }
}
