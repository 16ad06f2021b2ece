/*
 * Reads the C# sources of the client and the model as plain text and holds them against the Hindi
 * texts, the font, the art and the order of the client's folders. Regular expressions pick out
 * terms, picture names and namespaces, so only the forms they match are seen. The tests gather
 * offenders into a sequence and pass it to AssertNone, which fails with the whole list.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tarvelo.Tests.Client;

/// <summary>Finds what the compiler cannot: a missing text or picture, or a reference that runs the wrong way.</summary>
public sealed partial class SourceTests
{
    /// <summary>
    /// Each path starts with its project and uses forward slashes on every system. The filter on
    /// /obj/ and the split that finds a file's home folder both depend on this.
    /// </summary>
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

    /// <summary>
    /// The repeated group keeps one capture per literal, so T("Pay " + "now") gives two pieces and
    /// the term "Pay now".
    /// </summary>
    static IEnumerable<string> Terms => Sources.SelectMany(source => Term().Matches(source.Text))
        .Select(match => string.Concat(match.Groups[1].Captures.Select(piece => Regex.Unescape(piece.Value))))
        .Distinct();

    /// <summary>
    /// A term with no letters left once its slots are removed needs no Hindi: "{0}/{1}" leaves only
    /// "/".
    /// </summary>
    [Fact]
    public void Every_term_with_words_in_it_has_its_Hindi() =>
        AssertNone(Terms.Where(term => Slot().Replace(term, "").Any(char.IsLetter) && !Hindi.ContainsKey(term)));

    [Fact]
    public void No_translation_is_unused() => AssertNone(Hindi.Keys.Except(Terms));

    /// <summary>
    /// Reads the files one by one, because the merged dictionary could not show that a term came
    /// twice.
    /// </summary>
    [Fact]
    public void No_term_is_translated_twice() => AssertNone(
        from file in Directory.EnumerateFiles(Repository.PathOf("assets/texts/hi"), "*.json")
        from entry in JsonSerializer.Deserialize<JsonElement>(File.ReadAllText(file)).EnumerateObject()
        group Path.GetFileName(file) by entry.Name into files
        where files.Count() > 1
        select $"{files.Key} is in {string.Join(" and ", files)}");

    [Fact]
    public void Every_translation_keeps_the_values_and_tags_of_its_term() =>
        AssertNone(Hindi.Where(entry => !SlotsOf(entry.Key).SequenceEqual(SlotsOf(entry.Value))));

    [Fact]
    public void The_font_has_every_character_of_every_text()
    {
        // Glyph 0 is what a font gives for a character it lacks. Line breaks become spaces first,
        // so that they are not reported.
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
    public void References_run_downward_and_never_between_features()
    {
        // App is on floor 3 and may name a feature on floor 2, but one feature naming another
        // gives 2 >= 2 and is reported.
        var wrong =
            from source in Sources
            let home = source.Path.Split('/')[1]
            from Match named in ClientNamespace().Matches(source.Text)
            let other = named.Groups[1].Value
            where other != home && FloorOf(other) >= FloorOf(home)
            select $"{source.Path} names {other}";
        AssertNone(wrong);
    }

    // Any other folder is a feature, so a new one is held to the rule from its first file.
    static int FloorOf(string folder) => folder switch { "Shell" => 0, "Server" => 1, "App" => 3, _ => 2 };

    // Names every offender in full, which Assert.Empty would not.
    static void AssertNone<TFault>(IEnumerable<TFault> faults) => Assert.True(!faults.Any(), string.Join("\n", faults));

    /// <summary>
    /// Sorted, because a translation may put the values in another order than its term does.
    /// </summary>
    static IEnumerable<string> SlotsOf(string text) => Slot().Matches(text).Select(slot => slot.Value).Order();

    // A long term may be written as several literals joined by plus signs.
    [GeneratedRegex("""\bT\(\s*(?:"((?:[^"\\]|\\.)*)"\s*\+?\s*)+[,)]""")]
    private static partial Regex Term();

    /// <summary>
    /// A slot is matched whole with its format, so a translation of {0:N0} must repeat the format
    /// too.
    /// </summary>
    [GeneratedRegex(@"\{\d[^}]*\}|</?[a-z]+(=[^>]*)?>")]
    private static partial Regex Slot();

    /// <summary>
    /// The literal must follow directly on one of these four openings. A new way of naming a
    /// picture has to be added here to be checked.
    /// </summary>
    [GeneratedRegex("""(?:new Picture\(|DrawArt\(|\bart: |\bArt = )"([^"]+)["]""")]
    private static partial Regex ArtName();

    [GeneratedRegex(@"\bClient\.(\w+)")]
    private static partial Regex ClientNamespace();
}
