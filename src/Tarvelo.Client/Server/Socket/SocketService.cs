namespace Tarvelo.Client.Server;

sealed class SocketService(Stage stage, Network network, Random random, IServerModel server, IConfigModel config, IGameplayModel game,
    SocketSignals signals, GameSignals gameSignals, SocketEventHandlers handlers) : ISocketService, IDisposable
{
    const string CustomNamespace = "/socket";

    /// <summary>Too frequent to log, and not worth keeping for later.</summary>
    static readonly HashSet<string> SkipList =
        ["ping", "connecting", SocketResEndpoint.RecentWinner, SocketResEndpoint.OnlineUserCountRes];

    static readonly HashSet<string> ReservedNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "connect", "connect_error", "connect_timeout", "disconnect", "error",
        "reconnect", "reconnect_attempt", "reconnect_failed", "reconnect_error", "reconnecting",
    };

    readonly Dictionary<string, List<Action<SocketResVo>>> listeners = [];
    readonly Dictionary<string, string> pendingEvents = [];
    SocketIoClient? client;
    Action[] cleanups = [];

    public bool IsConnected
    {
        get;
        private set => server.IsSocketConnected = field = value;
    }

    public void Init()
    {
        Disconnect();
        var options = new SocketIoOptions(new Uri(server.Settings.SocketURL()), CustomNamespace, HandshakeHeaders);
        client = new SocketIoClient(options, network.OpenSocket, stage.Queue, stage.Clock, random);
        client.Connected += sessionId => SetConnected(true, $" connected {sessionId}", signals.Connected);
        client.Disconnected += () => SetConnected(false, " Disconnected", signals.DisConnected);
        client.Error += error =>
            Debugger.LogError(DebugType.Socket, $"Socket thrown error: {Json.Write(new { message = Redaction.Scrub(error) })}");
        client.EventReceived += OnEvent;

        // Nothing reconnects after a dismissal, so the overlay would wait for the internet for ever.
        client.Dismissed += () => signals.ForceLogout.Dispatch(new ForceLogoutResVo());
        client.Refused += _ => signals.Refused.Dispatch();
        cleanups =
        [
            this.Listen<SocketErrorVo>(SocketResEndpoint.ErrorRes, OnServerError),
            .. handlers.ListenTo(this),
        ];
    }

    public void Connect()
    {
        if (client is null)
        {
            Debugger.LogWarning(DebugType.Socket, " Socket is not inited");
            return;
        }

        Debugger.Log(DebugType.Socket, $"Connecting to {server.Settings.SocketURL()}");
        client.Open();
    }

    public void Disconnect()
    {
        Array.ForEach(cleanups, cleanup => cleanup());
        client?.Close();
        (client, cleanups, IsConnected) = (null, [], false);
    }

    public void Send(SocketReqVo request)
    {
        if (!IsConnected)
        {
            Debugger.LogWarning(DebugType.Socket, " is not connected ");
            return;
        }

        Debugger.Log(DebugType.Socket, $"[REQ] {request.endpoint} {Redaction.Scrub(request.data)}");
        client!.Emit(request.endpoint, request.data);
    }

    // Every listener gets the payload as it came, so that one listener's record never hides a field from another's.
    public void AddListener<T>(string endpoint, Action<SocketResVo> listener) => Add(endpoint, listener, "for");

    public void AddListener(string endpoint, Action<SocketResVo> listener) => Add(endpoint, listener, "empty response for");

    // Works without a connection too: at logout the screens close after the socket, and must not be called by the next one.
    public void RemoveListener(string endpoint, Action<SocketResVo> listener)
    {
        if (!listeners.TryGetValue(endpoint, out var entry))
        {
            Debugger.LogWarning(DebugType.Socket, $" Not listening {endpoint}");
            return;
        }

        Debugger.Log(DebugType.Socket, $"Removed listener for {endpoint}");
        if (entry.Remove(listener) && entry.Count == 0)
            listeners.Remove(endpoint);
    }

    public bool CheckAndDispatchPendingEvent(string endpoint)
    {
        if (!pendingEvents.Remove(endpoint, out var data))
        {
            Debugger.LogError($"<SocketService/CheckAndDispatchPendingEvent> Unable to find a pending event for '{endpoint}' event.");
            return false;
        }

        Debugger.Log($"<SocketService/CheckAndDispatchPendingEvent> Dispatching a pending event for '{endpoint}' event.");
        OnSocketEvent(endpoint, data, canAddToPendingEvent: false);
        return true;
    }

    public void ClearPendingEvents()
    {
        Debugger.Log("<SocketService/ClearPendingEvents>");
        pendingEvents.Clear();
    }

    public void Dispose() => Disconnect();

    static void Call(IEnumerable<Action<SocketResVo>> entry, string data, string where)
    {
        var message = new SocketResVo { data = data };
        foreach (var listener in entry.ToArray())
            Log.Guard(where, () => listener(message));
    }

    Dictionary<string, string> HandshakeHeaders()
    {
        var headers = new Dictionary<string, string> { ["Authorization"] = $"Bearer {server.Token}" };
        if (config._BuildConfig.IsMaintenanceByPass)
            headers["Key"] = config.MaintenanceByPassToken;
        return headers;
    }

    void SetConnected(bool connected, string line, Signal signal)
    {
        Debugger.Log(DebugType.Socket, line);
        IsConnected = connected;
        signal.Dispatch();
    }

    void OnServerError(SocketErrorVo error)
    {
        Debugger.LogError(DebugType.Socket, $"Server thrown error: {Redaction.Scrub(Json.Write(error))}");
        signals.Error.Dispatch(error);
    }

    void Add(string endpoint, Action<SocketResVo> listener, string kind)
    {
        if (client is null)
        {
            Debugger.LogError(DebugType.Socket, $"Unable to add listener for '{endpoint}' as socket is null!");
            return;
        }

        var isNew = listeners.TryAdd(endpoint, []);
        Debugger.Log(DebugType.Socket, $"{(isNew ? "Listening" : "Already listening")} {kind} {endpoint}");
        listeners[endpoint].Add(listener);
    }

    void OnEvent(SocketIoEvent received)
    {
        var name = received.Name;
        var data = received is { Namespace: CustomNamespace, Arguments: [var first, ..] } ? first : "";
        if (received.Namespace == CustomNamespace && listeners.TryGetValue(name, out var entry))
        {
            if (!SkipList.Contains(name))
                Debugger.Log(DebugType.Socket, $"[RES] {name} {Redaction.Scrub(data)}");
            Call(entry, data, "SocketService/AddListener<T>/GetSocket");
        }
        else if (received.Arguments.Count > 1)
        {
            Debugger.LogError($"<GhostProtocol/GetArgument> Dropped '{name}': it has more than one argument.");
        }
        else if (!SkipList.Contains(name) && !ReservedNames.Contains(name))
        {
            Debugger.Log($"<GhostProtocol/GetArgument> Event: {name}, Argument: {Redaction.Scrub(data)}");
            Debugger.LogError(
                $"<GhostProtocol/Initiate> Unable to find subscription for '{name}' event. Initiating 'GhostProtocol'...");
            OnSocketEvent(name, data, canAddToPendingEvent: true);
        }
    }

    /// <summary>The way of an event that nobody was subscribed to when it came.</summary>
    void OnSocketEvent(string name, string data, bool canAddToPendingEvent)
    {
        if (!listeners.TryGetValue(name, out var entry))
        {
            Debugger.LogError(
                $"<SocketService/OnSocketEvent> Unable to find listeners for '{name}' event. 'Ghost Protocol' failed badly.");
            if (canAddToPendingEvent)
                KeepPending(name, data);
            return;
        }

        Debugger.LogError(data.Length == 0
            ? $"<SocketService/OnSocketEvent> [Failure] '{name}' > 'args' is empty."
            : $"<SocketService/OnSocketEvent> [Success] '{name}' > {Redaction.Scrub(data)}");

        if (game.CurrentTable is { } table
            && Json.TryRead<OfTable>(data, out var about) && (about.tableId ?? table.tableId) != table.tableId)
        {
            Debugger.LogWarning(DebugType.Service, "next event received from different game, call change table");
            gameSignals.ChangeTable.Dispatch();
            return;
        }

        Call(Enumerable.Reverse(entry), data, "SocketService/OnSocketEvent");
    }

    void KeepPending(string name, string data)
    {
        pendingEvents[name] = data;
        Debugger.Log($"<SocketService/OnSocketEvent> Adding '{name}' event to 'pendingEvents' as there is no listeners currently. "
            + $"PendingEvents.Count: {pendingEvents.Count}");
    }

    sealed record OfTable(string? tableId);
}
