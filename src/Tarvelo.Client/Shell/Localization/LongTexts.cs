namespace Tarvelo.Client.Shell;

/// <summary>
/// The texts that are too long to stand in the code: one file for each language, with a blank line between paragraphs. The first
/// line of a paragraph is its heading. Headings and bodies are terms, so they follow a switch of language like any other.
/// </summary>
static class LongTexts
{
    const string EnglishFolder = "texts";

    public static IEnumerable<(Phrase Heading, Phrase Body)> ReadParagraphs(string name) =>
        ReadPieces(EnglishFolder, $"{name}.txt").Chunk(2).Select(paragraph => (T(paragraph[0]), T(paragraph[1])));

    /// <summary>Pairs each English heading and body with the one that stands in its place in the folder of another language.</summary>
    public static IEnumerable<KeyValuePair<string, string>> ReadTranslations(string folder) =>
        new DirectoryInfo(Assets.PathOf(folder)).GetFiles("*.txt")
            .SelectMany(file => ReadPieces(EnglishFolder, file.Name).Zip(ReadPieces(folder, file.Name), KeyValuePair.Create));

    static IEnumerable<string> ReadPieces(string folder, string file) =>
        File.ReadAllText(Assets.PathOf($"{folder}/{file}")).ReplaceLineEndings("\n").Split("\n\n")
            .Select(paragraph => paragraph.Trim().Split('\n'))
            .SelectMany(lines => (string[])[lines[0], string.Join(' ', lines[1..])]);
}
