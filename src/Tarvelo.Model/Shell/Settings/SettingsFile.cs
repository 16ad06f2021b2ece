using System.Collections;
using System.Text.Json;

namespace Tarvelo.Model.Shell;

/// <summary>
/// Lays a file's keys over the fields of the same names. The first frame waits for the settings, and the serializer would take
/// longer to start than the window takes to open.
/// </summary>
sealed class SettingsFile(string path)
{
    static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <exception cref="SettingsException">The file cannot be read, or a value does not fit its field.</exception>
    public void LayOver(Settings settings)
    {
        using var document = Parse();
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new SettingsException(path, "the file must hold one JSON object.");

        Fill(settings, document.RootElement, prefix: "");
    }

    JsonDocument Parse()
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path), Options);
        }
        catch (JsonException exception) when (exception.LineNumber is { } line)
        {
            throw new SettingsException(path, $"line {line + 1} is not valid JSON.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SettingsException(path, exception.Message);
        }
    }

    object Fill(object section, JsonElement values, string prefix)
    {
        foreach (var entry in values.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Null && section.GetType().GetField(entry.Name) is { } field)
                field.SetValue(section, Read(entry.Value, field.FieldType, field.GetValue(section), prefix + entry.Name));
        }

        return section;
    }

    object Read(JsonElement value, Type type, object? current, string key)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        var isList = type.IsAssignableTo(typeof(IList));
        return value.ValueKind switch
        {
            JsonValueKind.String when type == typeof(string) => value.GetString()!,
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => value.GetBoolean(),
            JsonValueKind.Number when type == typeof(int) && value.TryGetInt32(out var number) => number,
            JsonValueKind.Number when type == typeof(float) => value.GetSingle(),
            JsonValueKind.String or JsonValueKind.Number when type.IsEnum
                && Enum.TryParse(type, value.ToString(), ignoreCase: true, out var member) && Enum.IsDefined(type, member) => member,
            JsonValueKind.Array when isList => ReadList(value, type, key),
            JsonValueKind.Object when type.IsClass && type != typeof(string) && !isList =>
                Fill(current ?? Activator.CreateInstance(type)!, value, key + "."),
            _ => throw new SettingsException(path, $"{key} has a value of the wrong kind."),
        };
    }

    IList ReadList(JsonElement items, Type type, string key)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items.EnumerateArray())
            list.Add(Read(item, type.GenericTypeArguments[0], null, $"{key}[{list.Count}]"));
        return list;
    }
}
