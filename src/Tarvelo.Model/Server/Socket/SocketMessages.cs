namespace Tarvelo.Model.Server;

/// <summary>One outgoing event.</summary>
/// <param name="data">A record, ready JSON text, or null for no payload.</param>
public sealed class SocketReqVo(string endpoint = "", object? data = null)
{
    /// <summary>One of <see cref="SocketReqEndpoint"/>.</summary>
    public string endpoint = endpoint;

    public string? data = Json.Body(data);
}

/// <summary>One incoming event's payload, as JSON text.</summary>
public sealed class SocketResVo
{
    public string data = "";

    /// <summary>Null when there is no payload or it does not fit the record.</summary>
    public T? GetData<T>() => Json.TryRead<T>(data, out var value) ? value : default;
}
