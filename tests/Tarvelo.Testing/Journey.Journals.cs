using System.Text.Json.Nodes;
using Tarvelo.Client.Integrations;

namespace Tarvelo.Testing;

// What the app has told the analytics and push services.
sealed partial class Journey
{
    /// <summary>The names of the events that a sink ("attribution" or "app") has had, oldest first.</summary>
    public List<string> EventsLogged(string sink = "app") =>
        [.. JournalLines("analytics.jsonl").Where(line => (string?)line["sink"] == sink).Select(line => (string)line["event"]!)];

    /// <summary>The entries of a journal in the data folder, once all of them are on disk.</summary>
    public List<JsonNode> JournalLines(string file)
    {
        Get<Journals>().Dispose();
        var path = Path.Combine(DataFolder, file);
        return File.Exists(path) ? [.. File.ReadLines(path).Select(line => JsonNode.Parse(line)!)] : [];
    }
}
