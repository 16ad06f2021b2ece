using System.Text.Json;

namespace Tarvelo.Engine.Text;

/// <summary>One language's texts by their English terms.</summary>
public sealed class Translations(IReadOnlyDictionary<string, string> texts)
{
    public IReadOnlyDictionary<string, string> Texts => texts;

    /// <summary>Reads every JSON file of an asset folder; each is a flat object from term to text.</summary>
    public static Translations Load(string folder)
    {
        var texts = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Assets.PathOf(folder), "*.json").Order(StringComparer.Ordinal))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var entry in document.RootElement.EnumerateObject())
                texts[entry.Name] = entry.Value.ToString();
        }

        return new Translations(texts);
    }

    public string Translate(string term) => texts.GetValueOrDefault(term, term);
}
