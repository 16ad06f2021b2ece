namespace Tarvelo.Client.Server;

static class SocketExtensions
{
    public static void Send(this ISocketService socket, string endpoint, object? payload = null) =>
        socket.Send(new(endpoint, payload));

    /// <summary>
    /// Listens until the returned action is run; an owner writes <c>Defer(socket.Listen(...))</c>. A payload that is missing or is no
    /// <typeparamref name="T"/> is logged and dropped.
    /// </summary>
    public static Action Listen<T>(this ISocketService socket, string endpoint, Action<T> handler) =>
        socket.ListenForText(endpoint, socket.AddListener<T>, data =>
        {
            if (Json.TryRead<T>(data, out var payload))
                handler(payload);
            else
                Debugger.LogError(DebugType.Socket, $"Dropped '{endpoint}': its payload is no {typeof(T).Name}");
        });

    /// <summary>The same, but a payload that does not read is handed on as null.</summary>
    public static Action ListenOrNull<T>(this ISocketService socket, string endpoint, Action<T?> handler) where T : class =>
        socket.ListenForText(endpoint, socket.AddListener<T>,
            data => handler(Json.TryRead<T>(data, out var payload) ? payload : null));

    /// <summary>Listens for an event whose payload does not matter, until the returned action is run.</summary>
    public static Action Listen(this ISocketService socket, string endpoint, Action handler) =>
        socket.ListenForText(endpoint, socket.AddListener, _ => handler());

    static Action ListenForText(
        this ISocketService socket, string endpoint, Action<string, Action<SocketResVo>> add, Action<string> handler)
    {
        var listening = true;
        add(endpoint, Listener);
        return () =>
        {
            if (listening)
                socket.RemoveListener(endpoint, Listener);
            listening = false;
        };

        // An earlier listener of the same event may have ended this one's owner.
        void Listener(SocketResVo message)
        {
            if (listening)
                handler(message.data);
        }
    }
}
