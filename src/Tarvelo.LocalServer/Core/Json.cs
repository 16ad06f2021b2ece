using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarvelo.LocalServer.Core;

/// <summary>The wire's JSON. Keys are camelCase and matched exactly, so a client's misspelt key is a missing key.</summary>
static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Null when the UTF-8 is not a <typeparamref name="T"/>. Read as it stands, without a copy as a string.</summary>
    public static T? Read<T>(ReadOnlySpan<byte> utf8) where T : class
    {
        try
        {
            return utf8.IsEmpty ? null : JsonSerializer.Deserialize<T>(utf8, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Null when the text is not a <typeparamref name="T"/>.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>An amount in its shortest form: "10", "12.5".</summary>
    public static string ToText(this decimal rupees) => rupees.ToString("0.##", CultureInfo.InvariantCulture);

    public static string ToIso(this DateTimeOffset moment) =>
        moment.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
