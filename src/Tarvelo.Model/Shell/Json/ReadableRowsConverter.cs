using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarvelo.Model.Shell;

/// <summary>For a list that its record can do without: unreadable rows are left out, and anything but a list reads as empty.</summary>
sealed class ReadableRowsConverter<T> : JsonConverter<List<T>>
{
    public override List<T> Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        var list = JsonElement.ParseValue(ref reader);
        List<T> rows = [];
        if (list.ValueKind != JsonValueKind.Array)
            return rows;
        foreach (var element in list.EnumerateArray())
        {
            if (Json.TryRead<T>(element.GetRawText(), out var row))
                rows.Add(row);
        }
        return rows;
    }

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize<IEnumerable<T>>(writer, value, options);
}
