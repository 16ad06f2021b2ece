using System.Text.Json;

namespace Tarvelo.Model.Server;

/// <summary>One classified reply. The first four fields are also the keys of the server's error body.</summary>
public sealed class ResponseVo
{
    /// <summary>One of <see cref="StatusCode"/>; every 2xx is 200.</summary>
    public long statusCode;

    public string message = "";
    public string error = "";

    /// <summary>The server's id of the error, for crash reports.</summary>
    public string corId = "";

    /// <summary>The body; kept only for a success and for a 503.</summary>
    public string? Data;

    public bool IsSuccess => statusCode == StatusCode.Success;

    public void SetData(string? text) => Data = text;

    /// <summary>Null when there is no body; an empty record, and a log line, when the body does not fit.</summary>
    public T? GetData<T>() where T : new()
    {
        try
        {
            return Json.Read<T>(Data);
        }
        catch (JsonException exception)
        {
            Debugger.LogError(DebugType.REST, "Couldn't parse the received data! " + exception.Message);
            return new T();
        }
    }
}

/// <summary>The "meta" of every paged list.</summary>
public sealed class PaginationMetaData
{
    public int totalCount;
    public int skip;
    public int count;
}
