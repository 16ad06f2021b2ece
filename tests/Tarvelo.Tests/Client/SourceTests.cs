using System.Text.RegularExpressions;

namespace Tarvelo.Tests.Client;

/// <summary>Reads the sources for what the compiler cannot see: a missing text or picture, or a reference that runs the wrong way.</summary>
public sealed partial class SourceTests
{
    static readonly string[] Features = ["Account", "Game", "Integrations", "Lobby", "Tournaments", "Wallet"];

    static readonly List<(string Path, string Text)> Sources =
    [
        .. from project in (string[])["Tarvelo.Client", "Tarvelo.Model"]
           let folder = Repository.PathOf($"src/{project}")
           from file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
           let path = $"{project}/{Path.GetRelativePath(folder, file).Replace('\\', '/')}"
           where !path.Contains("/obj/")
           select (path, File.ReadAllText(file)),
    ];

    static readonly IReadOnlyDictionary<string, string> Hindi = Translations.Load("texts/hi").Texts;

    static IEnumerable<string> Terms => Sources.SelectMany(source => Term().Matches(source.Text))
        .Select(match => string.Concat(match.Groups[1].Captures.Select(piece => Regex.Unescape(piece.Value))))
        .Distinct();

    [Fact]
    public void Every_term_with_words_in_it_has_its_Hindi() =>
        AssertNone(Terms.Where(term => Slot().Replace(term, "").Any(char.IsLetter) && !Hindi.ContainsKey(term)));

    [Fact]
    public void Every_translation_keeps_the_values_and_tags_of_its_term() =>
        AssertNone(Hindi.Where(entry => !SlotsOf(entry.Key).SequenceEqual(SlotsOf(entry.Value))));

    [Fact]
    public void The_font_has_every_character_of_every_text()
    {
        var texts = Terms.Concat(Hindi.Values).Select(text => text.ReplaceLineEndings(" "));
        AssertNone(texts.Where(text => Fonts.Bold.Shape(text).Exists(glyph => glyph.Id == 0)));
    }

    [Fact]
    public void Every_picture_that_is_named_exists_and_every_picture_draws()
    {
        var art = Art.Names().ToList();
        Assert.All(art, name => Assert.False(Art.Get(name).CullRect.IsEmpty));
        AssertNone(Sources.SelectMany(source => ArtName().Matches(source.Text)).Select(match => match.Groups[1].Value).Except(art));
    }

    [Fact]
    public void Only_the_composition_root_names_another_feature()
    {
        var wrong =
            from source in Sources
            let home = source.Path.Split('/')[1]
            where home != "App"
            from Match named in ClientNamespace().Matches(source.Text)
            let other = named.Groups[1].Value
            where other != home && (other == "App" || Features.Contains(other) || (other, home) is ("Server", "Shell"))
            select $"{source.Path} names {other}";
        AssertNone(wrong);
    }

    // Names every offender in full, which Assert.Empty would not.
    static void AssertNone<TFault>(IEnumerable<TFault> faults) => Assert.True(!faults.Any(), string.Join("\n", faults));

    static IEnumerable<string> SlotsOf(string text) => Slot().Matches(text).Select(slot => slot.Value).Order();

    // A long term may be written as several literals joined by plus signs.
    [GeneratedRegex("""\bT\(\s*(?:"((?:[^"\\]|\\.)*)"\s*\+?\s*)+[,)]""")]
    private static partial Regex Term();

    [GeneratedRegex(@"\{\d[^}]*\}|</?[a-z]+(=[^>]*)?>")]
    private static partial Regex Slot();

    [GeneratedRegex("""(?:new Picture\(|DrawArt\(|\bart: |\bArt = )"([^"]+)["]""")]
    private static partial Regex ArtName();

    [GeneratedRegex(@"\bClient\.(\w+)")]
    private static partial Regex ClientNamespace();
}
