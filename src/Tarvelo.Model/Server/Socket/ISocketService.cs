namespace Tarvelo.Model.Server;

/// <summary>The one real-time connection. Listeners can be added only between Init and Disconnect.</summary>
public interface ISocketService
{
    bool IsConnected { get; }

    void Init();

    void Connect();

    void Disconnect();

    /// <summary>Dropped, not queued, while the socket is not connected.</summary>
    void Send(SocketReqVo request);

    /// <summary>Listens for an event whose payload is a <typeparamref name="T"/>.</summary>
    void AddListener<T>(string endpoint, Action<SocketResVo> listener);

    /// <summary>Listens for an event without payload.</summary>
    void AddListener(string endpoint, Action<SocketResVo> listener);

    void RemoveListener(string endpoint, Action<SocketResVo> listener);

    /// <summary>Replays the last event of this name that came while nobody listened; false when there was none.</summary>
    bool CheckAndDispatchPendingEvent(string endpoint);

    void ClearPendingEvents();
}
