using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvelo.Engine.Net;

/// <summary>A Socket.IO event. Each argument is JSON text.</summary>
public sealed record SocketIoEvent(string Namespace, string Name, IReadOnlyList<string> Arguments);

/// <summary>One Socket.IO packet inside an Engine.IO message: "4", the type, "/namespace," unless it is the root, and JSON.</summary>
public readonly record struct SocketIoPacket(char Type, string Namespace, string Json = "")
{
    public const string Root = "/";
    public const char Connect = '0', Disconnect = '1', Event = '2', ConnectError = '4';

    public static SocketIoPacket OfEvent(string space, string name, string? argument) =>
        new(Event, space, $"[{Quote(name)},{(argument is null ? "null" : Quote(argument))}]");

    public static SocketIoPacket? Parse(string frame)
    {
        if (frame is not ['4', var type, .. var rest])
            return null;

        var space = Root;
        if (rest.StartsWith('/'))
        {
            var parts = rest.Split(',', 2);
            (space, rest) = (parts[0], parts.ElementAtOrDefault(1) ?? "");
        }

        // Digits before the JSON ask for an acknowledgement, which nothing here gives.
        return new(type, space, rest.AsSpan().TrimStart("0123456789").ToString());
    }

    /// <summary>Null unless this is a well-formed event.</summary>
    public SocketIoEvent? ReadEvent()
    {
        var space = Namespace;
        return Type != Event ? null : Read(Json, array => new SocketIoEvent(space,
            array[0].GetString() ?? throw new JsonException(),
            [.. array.EnumerateArray().Skip(1).Select(argument => argument.GetRawText())]));
    }

    public override string ToString() => $"4{Type}{(Namespace == Root ? "" : Namespace + ",")}{Json}";

    /// <summary>The default when the text is not JSON or not of the shape that <paramref name="pick"/> expects.</summary>
    internal static T? Read<T>(string json, Func<JsonElement, T> pick)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return pick(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException
            or IndexOutOfRangeException or FormatException or ArgumentException)
        {
            return default;
        }
    }

    static string Quote(string text) => $"\"{JavaScriptEncoder.UnsafeRelaxedJsonEscaping.Encode(text)}\"";
}
