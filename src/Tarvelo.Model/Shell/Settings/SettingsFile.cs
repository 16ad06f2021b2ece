using System.Collections;

namespace Tarvelo.Model.Shell;

/// <summary>
/// Lays a file's keys over the fields of the same names. The first frame waits for the settings, and the serializer would take
/// longer to start than the window takes to open; so would the serializer's library alone.
/// </summary>
sealed class SettingsFile(string path)
{
    /// <exception cref="SettingsException">The file cannot be read, or a value does not fit its field.</exception>
    public void LayOver(Settings settings)
    {
        var document = Parse();
        if (document.Kind != JsonKind.Object)
            throw new SettingsException(path, "the file must hold one JSON object.");

        Fill(settings, document, prefix: "");
    }

    JsonValue Parse()
    {
        try
        {
            return JsonText.Parse(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is JsonTextException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SettingsException(path, exception.Message);
        }
    }

    object Fill(object section, JsonValue values, string prefix)
    {
        foreach (var (name, value) in values.Members)
        {
            if (value.Kind != JsonKind.Null && section.GetType().GetField(name) is { } field)
                field.SetValue(section, Read(value, field.FieldType, field.GetValue(section), prefix + name));
        }

        return section;
    }

    object Read(JsonValue value, Type type, object? current, string key)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        var isList = type.IsAssignableTo(typeof(IList));
        return value.Kind switch
        {
            JsonKind.String when type == typeof(string) => value.ToString(),
            JsonKind.True or JsonKind.False when type == typeof(bool) => value.Kind == JsonKind.True,
            JsonKind.Number when type == typeof(int) && value.TryGetInt32(out var number) => number,
            JsonKind.Number when type == typeof(float) => value.GetSingle(),
            JsonKind.String or JsonKind.Number when type.IsEnum
                && Enum.TryParse(type, value.ToString(), ignoreCase: true, out var member) && Enum.IsDefined(type, member) => member,
            JsonKind.Array when isList => ReadList(value, type, key),
            JsonKind.Object when type.IsClass && type != typeof(string) && !isList =>
                Fill(current ?? Activator.CreateInstance(type)!, value, key + "."),
            _ => throw new SettingsException(path, $"{key} has a value of the wrong kind."),
        };
    }

    IList ReadList(JsonValue items, Type type, string key)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items.Items)
            list.Add(Read(item, type.GenericTypeArguments[0], null, $"{key}[{list.Count}]"));
        return list;
    }
}
