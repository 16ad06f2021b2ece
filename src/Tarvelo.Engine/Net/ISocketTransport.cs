namespace Tarvelo.Engine.Net;

/// <summary>Starts opening a WebSocket and returns at once. A failure to open is reported as a closing.</summary>
public delegate ISocketTransport OpenSocket(Uri uri, IReadOnlyDictionary<string, string> headers, ISocketReceiver receiver);

/// <summary>One WebSocket that carries text. Neither call blocks or throws.</summary>
public interface ISocketTransport
{
    void Send(string text);

    /// <summary>Closes after what has been sent so far.</summary>
    void Close();
}

/// <summary>What a transport reports: in order, on any thread.</summary>
public interface ISocketReceiver
{
    void Received(string text);

    /// <summary>A message was skipped; the link goes on.</summary>
    void Dropped(string reason);

    void Closed(string reason);
}
