using System.Text.Json.Nodes;

namespace Tarvelo.Client.Integrations;

/// <summary>The files in the data folder that stand in for the analytics, crash and push services. Nothing leaves the machine.</summary>
sealed class Journals(IPlatform platform, TimeProvider clock) : IDisposable
{
    readonly JsonLinesFile events = new(Path.Combine(platform.DataFolder, "analytics.jsonl"), clock);

    public JsonLinesFile Crashes { get; } = new(Path.Combine(platform.DataFolder, "crashes.jsonl"), clock);

    public JsonLinesFile Push { get; } = new(Path.Combine(platform.DataFolder, "push.jsonl"), clock);

    public void AddEvent(string sink, string name, JsonObject? values = null) =>
        events.Append(new JsonObject { ["sink"] = sink, ["event"] = name, ["values"] = values ?? [] });

    /// <summary>A phone number as these files may hold it: its last two digits only.</summary>
    public static string Masked(string number) => number[Math.Max(0, number.Length - 2)..].PadLeft(number.Length, '*');

    public void Dispose()
    {
        events.Dispose();
        Crashes.Dispose();
        Push.Dispose();
    }
}
