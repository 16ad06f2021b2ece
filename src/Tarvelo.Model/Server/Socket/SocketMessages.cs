namespace Tarvelo.Model.Server;

/// <summary>One outgoing event.</summary>
/// <param name="data">A record, ready JSON text, or null for no payload.</param>
public sealed class SocketReqVo(string endpoint = "", object? data = null)
{
    /// <summary>One of <see cref="SocketReqEndpoint"/>.</summary>
    public string endpoint = endpoint;

    public string? data = data is null or string ? (string?)data : Json.Write(data);

    public void SetData<T>(T value) => data = Json.Write(value);

    public T? GetData<T>() => Json.Read<T>(data);
}

/// <summary>One incoming event's payload, as JSON text.</summary>
public sealed class SocketResVo
{
    public string data = "";

    public void SetData<T>(T value) => data = Json.Write(value);

    /// <summary>Null when there is no payload or it does not fit the record.</summary>
    public T? GetData<T>() => Json.TryRead<T>(data, out var value) ? value : default;
}
