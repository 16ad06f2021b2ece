using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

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

    /// <summary>The reply of an endpoint that deals in secrets, which even its error texts may repeat.</summary>
    [JsonIgnore]
    public bool IsConfidential;

    /// <summary>The body, read off the frame thread as the record that the request expected.</summary>
    [JsonIgnore]
    public ReadBody? Read;

    string? told;

    public bool IsSuccess => statusCode == StatusCode.Success;

    /// <summary>The app answers this status itself, with a logout or a dialog that quits.</summary>
    public bool IsHandledByApp => statusCode is StatusCode.Unauthorized or StatusCode.Forbidden or StatusCode.MaintenanceMode;

    /// <summary>A failure that the app tells the player nothing of: the kind that raises the unsuccessful-response signal.</summary>
    public bool IsUnsuccessful =>
        statusCode is not (StatusCode.Success or StatusCode.Unauthorized or StatusCode.MaintenanceMode or StatusCode.ProtocolError);

    /// <summary>False unless this is a success whose body is a <typeparamref name="T"/>.</summary>
    public bool TryGetData<T>([NotNullWhen(true)] out T? data)
    {
        data = default;
        if (!IsSuccess)
            return false;
        if (Read is { } read && read.Type == typeof(T) ? (data = (T?)read.Value) is not null : Json.TryRead(Data, out data))
            return true;

        Debugger.LogError(DebugType.REST, $"Couldn't parse the received data! It is no {typeof(T).Name}.");
        return false;
    }

    /// <summary>The reply as JSON without its secrets: the form for logs and reports.</summary>
    public override string ToString() => told ?? Describe();

    /// <summary>Fixes what <see cref="ToString"/> tells, so that it costs nothing later on the frame thread.</summary>
    public ResponseVo Seal()
    {
        told = Describe();
        return this;
    }

    string Describe() => Redaction.Scrub(Json.Write(IsConfidential ? new { statusCode, corId } : this));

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

/// <param name="Value">Null when the body is no <paramref name="Type"/>.</param>
public sealed record ReadBody(Type Type, object? Value);

/// <summary>The "meta" of every paged list.</summary>
public sealed class PaginationMetaData
{
    public int totalCount;
    public int skip;
    public int count;
}
