using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.Testing;

/// <summary>Damages a share of the REST replies and socket events on their way to the client, until it is disposed.</summary>
sealed class Mutator : IDisposable
{
    const string EventPrefix = "42/socket,";

    static readonly string[] WrongValues =
    [
        "null", "true", "0", "-1", "7.25", "2147483648", "1e308", "79228162514264337593543950335", "\"\"", "\"?\"", "\"-1\"", "\"NaN\"",
        "\"99999999999999999999999999\"", "\"0001-01-01T00:00:00.000Z\"", "\"9999-12-31T23:59:59.999Z\"", "\"<b>{0}\"",
        "[]", "[null]", "{}", "2147483647", "\"PL9\"", "\"Home\"", $"\"{new string('W', 3000)}\"",
    ];

    // What no board reads: the lobby's news, the open tables, chat and a tournament's head count.
    static readonly HashSet<string> Unboarded =
    [
        SocketResEndpoint.OnlineUserCountRes, SocketResEndpoint.RecentWinner, SocketResEndpoint.GetMatchingTables,
        SocketResEndpoint.DeliveredMessageRes, SocketResEndpoint.DeliveredEmojiRes, SocketResEndpoint.TournamentUpdated,
    ];

    readonly Journey app;
    readonly Random random;
    readonly double share;
    readonly Queue<string> repeats = new();

    // Repeats under way: with latency they reach the rewrite later than they were sent, and must pass it as they are.
    readonly List<string> repeatsSent = [];
    readonly HashSet<WireRequest> damagedRequests = new(ReferenceEqualityComparer.Instance);

    public Mutator(Journey app, int seed, double share)
    {
        (this.app, random, this.share) = (app, new Random(seed), share);
        (app.Wire.RewriteReply, app.Wire.RewriteFrame) = (RewriteReply, RewriteFrame);
        app.Ticked += Repeat;
    }

    /// <summary>How many messages were changed or repeated.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Raised as a changed or repeated socket event reaches the client, with its name and every table that it names before or after
    /// the damage: none for an event that names no table, which may still be about the table in play. An event that no board reads
    /// raises nothing. The flag says whether it names no table now that it did not name before, so that it is not read as another's.
    /// </summary>
    public event Action<string, IReadOnlySet<string>, bool>? EventDamaged;

    /// <summary>
    /// Raised as a reconnection's record of a running game reaches the client unchanged, the first time that it is sent, with the
    /// table that it is of: the client rebuilds that board from it whole.
    /// </summary>
    public event Action<string>? WholeRecordArrived;

    /// <summary>
    /// Whether the last "serverTime" was changed or repeated: the client then sets its idea of the server's clock wrongly, and keeps
    /// it until the next connection brings a whole one.
    /// </summary>
    public bool HasDamagedClock { get; private set; }

    public bool HasDamaged(WireRequest request) => damagedRequests.Contains(request);

    public void Dispose()
    {
        (app.Wire.RewriteReply, app.Wire.RewriteFrame) = (null, null);
        app.Ticked -= Repeat;
    }

    ApiResponse RewriteReply(WireRequest request, ApiResponse reply)
    {
        if (reply.IsDropped || !reply.ContentType.Contains("json") || random.NextDouble() >= share)
            return reply;
        damagedRequests.Add(request);
        return reply with { Body = Encoding.UTF8.GetBytes(Damage(reply.Text, isEvent: false)) };
    }

    string RewriteFrame(string frame)
    {
        // The lobby's tickers speak all the time, and would crowd out the messages that matter.
        var isTicker = frame.Contains(SocketResEndpoint.OnlineUserCountRes) || frame.Contains(SocketResEndpoint.RecentWinner);
        var isClock = frame.Contains($"\"{SocketResEndpoint.ServerTime}\"", StringComparison.Ordinal);
        var index = repeatsSent.FindIndex(sent => ReferenceEquals(sent, frame));
        var isRepeat = index >= 0;
        if (isRepeat)
            repeatsSent.RemoveAt(index);
        if (isRepeat || !frame.StartsWith(EventPrefix, StringComparison.Ordinal) || random.NextDouble() >= share / (isTicker ? 20 : 1))
        {
            HasDamagedClock &= !isClock || isRepeat;
            if (!isRepeat && RecordOf(frame) is { } table)
                WholeRecordArrived?.Invoke(table);
            return frame;
        }

        HasDamagedClock |= isClock;
        if (random.Next(8) > 0)
        {
            var damaged = EventPrefix + Damage(frame[EventPrefix.Length..], isEvent: true);
            Report(frame, damaged);
            return damaged;
        }

        repeats.Enqueue(frame);
        return frame;
    }

    void Repeat()
    {
        while (app.Wire.IsClear && repeats.TryDequeue(out var frame))
        {
            HasDamagedClock |= frame.Contains($"\"{SocketResEndpoint.ServerTime}\"", StringComparison.Ordinal);
            Count++;
            Report(frame, frame);
            repeatsSent.Add(frame);
            app.Wire.PushFrame(frame);
        }
    }

    string Damage(string json, bool isEvent)
    {
        // An event is [name, payload]; a body is wrapped likewise, so that the whole of either can be replaced.
        var root = JsonNode.Parse(isEvent ? json : $"[0,{(json.Length == 0 ? "null" : json)}]")!.AsArray();
        var damaged = json[..random.Next(json.Length)];
        if (root.Count > 1 && random.Next(12) > 0)
        {
            for (var hits = random.Next(1, 3); hits > 0 && root.Count > 1; hits--)
                DamageOne([.. Places(root).Skip(1)]);
            damaged = (isEvent ? root : root.ElementAtOrDefault(1))?.ToJsonString() ?? "null";
        }

        Count += IsSame(json, damaged) ? 0 : 1;
        return damaged;
    }

    void DamageOne(List<(JsonNode Parent, int Index)> places)
    {
        var (parent, index) = places[random.Next(places.Count)];
        switch (random.Next(6), parent)
        {
            case (0, JsonObject fields): fields.RemoveAt(index); break;
            case (0, JsonArray items): items.RemoveAt(index); break;
            case (1, JsonArray items): items.Add(items[index]?.DeepClone()); break;
            case (2, _): parent[index] = null; break;
            default: parent[index] = JsonNode.Parse(WrongValues[random.Next(WrongValues.Length)]); break;
        }
    }

    void Report(string frame, string damaged)
    {
        var name = Parse(frame)?[0]?.GetValue<string>() ?? "";
        if (!Unboarded.Contains(name))
        {
            var (before, after) = (TablesNamed(frame).ToHashSet(), TablesNamed(damaged).ToHashSet());
            EventDamaged?.Invoke(name, before.Union(after).ToHashSet(), TableValues(damaged).All(before.Contains));
        }
    }

    /// <summary>The table of a reconnection's record that sets out a running game; null for any other event.</summary>
    static string? RecordOf(string frame)
    {
        if (!frame.Contains("\"reconnect", StringComparison.Ordinal) || Parse(frame) is not [var name, JsonObject record]
            || name?.GetValueKind() != JsonValueKind.String
            || name.GetValue<string>() is not (SocketResEndpoint.ReconnectGameRes or SocketResEndpoint.ReconnectTournamentRes)
            || record["status"]?.GetValueKind() != JsonValueKind.String || record["status"]!.GetValue<string>() != "started")
        {
            return null;
        }

        return TablesNamed(frame).Distinct().ToList() is [var table] ? table : null;
    }

    /// <summary>The values of every "tableId" in an event's frame, at any depth; none if the frame is no longer JSON.</summary>
    static IEnumerable<string> TablesNamed(string frame) =>
        from fields in Nodes(Parse(frame)).OfType<JsonObject>()
        from field in fields
        where field.Key == "tableId" && field.Value?.GetValueKind() == JsonValueKind.String
        select field.Value!.GetValue<string>();

    /// <summary>Every "tableId" that is not null, as the client reads it: any kind of value is read as its text.</summary>
    static IEnumerable<string> TableValues(string frame) =>
        from fields in Nodes(Parse(frame)).OfType<JsonObject>()
        from field in fields
        where field.Key == "tableId" && field.Value is not null
        select field.Value.GetValueKind() == JsonValueKind.String ? field.Value.GetValue<string>() : field.Value.ToJsonString();

    static IEnumerable<JsonNode?> Nodes(JsonNode? node) => node switch
    {
        JsonObject fields => fields.SelectMany(field => Nodes(field.Value)).Prepend(node),
        JsonArray items => items.SelectMany(Nodes).Prepend(node),
        _ => [node],
    };

    /// <summary>An event's frame as [name, payload]; null once the damage has left no JSON.</summary>
    static JsonArray? Parse(string frame)
    {
        try
        {
            return JsonNode.Parse(frame[EventPrefix.Length..]) as JsonArray;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static IEnumerable<(JsonNode Parent, int Index)> Places(JsonNode? node)
    {
        var count = node switch { JsonObject fields => fields.Count, JsonArray items => items.Count, _ => 0 };
        return Enumerable.Range(0, count).SelectMany(index => Places(node![index]).Prepend((node!, index)));
    }

    static bool IsSame(string json, string damaged)
    {
        try
        {
            return json == damaged || JsonNode.DeepEquals(JsonNode.Parse(json), JsonNode.Parse(damaged));
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
