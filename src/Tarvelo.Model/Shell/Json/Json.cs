using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tarvelo.Model.Shell;

/// <summary>
/// The client's one JSON reader and writer. Keys are the records' field names, letter for letter. Unknown keys are ignored,
/// missing keys keep their defaults, numbers and texts stand in for each other, and a null never lands where none is declared.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropDerivedMembers, KeepNullsOut, ForgiveCounts } },
        Converters =
        {
            new TextConverter(),
            new FlagConverter(),
            new EnumConverterFactory(),
            new NumberConverter<int>((writer, value) => writer.WriteNumberValue(value)),
            new NumberConverter<long>((writer, value) => writer.WriteNumberValue(value)),
            new NumberConverter<float>((writer, value) => writer.WriteNumberValue(value)),
            new NumberConverter<double>((writer, value) => writer.WriteNumberValue(value)),
            new NumberConverter<decimal>((writer, value) => writer.WriteNumberValue(value)),
        },
    };

    /// <summary>The record in the text; null for an empty text or a JSON null.</summary>
    /// <exception cref="JsonException">The text is not JSON, or does not fit the record.</exception>
    public static T? Read<T>(string? text) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>False when the text is empty, null, not JSON, or does not fit the record.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(text);
            return value is not null && !string.IsNullOrWhiteSpace(text);
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    /// <summary>The record in the text, or null when it is empty, not JSON, or does not fit.</summary>
    public static object? TryRead(string? text, Type type)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, type, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Every public field in declaration order, nulls included; enumerations as numbers.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>What is sent for a record, for ready JSON text, or for nothing.</summary>
    public static string? Body(object? value) => value is null or string ? (string?)value : Write(value);

    static void DropDerivedMembers(JsonTypeInfo record)
    {
        // An anonymous type has nothing but getters.
        if (record.Type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            return;

        foreach (var derived in record.Properties.Where(member => member.Set is null).ToList())
            record.Properties.Remove(derived);
    }

    static void ForgiveCounts(JsonTypeInfo record)
    {
        if (!record.Type.IsDefined(typeof(ForgivingCountsAttribute), inherit: false))
            return;

        foreach (var count in record.Properties.Where(member => member.PropertyType == typeof(int)))
            count.CustomConverter = new NumberConverter<int>((writer, value) => writer.WriteNumberValue(value), orZero: true);
    }

    static void KeepNullsOut(JsonTypeInfo record)
    {
        foreach (var member in record.Properties)
        {
            if (member.PropertyType.IsValueType || member.Set is not { } set)
                continue;

            var takesNull = member.IsSetNullable;
            member.Set = (owner, value) =>
            {
                while (value is IList { IsFixedSize: false } list && list.Contains(null))
                    list.Remove(null);
                if (value is not null || takesNull)
                    set(owner, value);
            };
        }
    }
}
