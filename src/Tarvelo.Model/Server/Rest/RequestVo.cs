namespace Tarvelo.Model.Server;

public enum RequestType { POST, GET, PATCH, PUT }

public delegate void BackendCallback(RequestVo request);

/// <summary>One REST call.</summary>
public sealed class RequestVo
{
    /// <summary>A path of <see cref="RestEndpoint"/>, with its query.</summary>
    public string Endpoint = "";

    /// <summary>The body as JSON text, if there is one.</summary>
    public string? Data;

    public RequestType Type;

    /// <summary>Set before the outcome signals and the callback run; until then its status is 0.</summary>
    public ResponseVo Response = new();

    public BackendCallback? Callback;

    /// <summary>The record that a success's body should be, so that it is read before the reply reaches the frame thread.</summary>
    public Type? Expects;

    public T? GetData<T>() => Json.Read<T>(Data);

    public void Dispose() => Callback = null;
}
