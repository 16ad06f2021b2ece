using System.Buffers;
using System.Globalization;
using System.Text;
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

    /// <summary>
    /// Null when the UTF-8 is not a <typeparamref name="T"/>, or holds a text of more than <paramref name="longest"/> characters: it
    /// is refused before any such text is made, so that a large body costs no more than itself.
    /// </summary>
    public static T? Read<T>(ReadOnlySpan<byte> utf8, int longest = int.MaxValue) where T : class
    {
        try
        {
            return utf8.IsEmpty || HasLongerText(utf8, longest) ? null : JsonSerializer.Deserialize<T>(utf8, Options);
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

    static bool HasLongerText(ReadOnlySpan<byte> utf8, int longest)
    {
        var reader = new Utf8JsonReader(utf8);
        while (reader.Read())
        {
            if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName) || reader.ValueSpan.Length <= longest)
                continue;
            if (!reader.ValueIsEscaped)
            {
                if (Encoding.UTF8.GetCharCount(reader.ValueSpan) > longest)
                    return true;
                continue;
            }
            var text = ArrayPool<char>.Shared.Rent(reader.ValueSpan.Length);
            var length = reader.CopyString(text);
            ArrayPool<char>.Shared.Return(text);
            if (length > longest)
                return true;
        }
        return false;
    }

    /// <summary>An amount in its shortest form: "10", "12.5".</summary>
    public static string ToText(this decimal rupees) => rupees.ToString("0.##", CultureInfo.InvariantCulture);

    public static string ToIso(this DateTimeOffset moment) =>
        moment.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
