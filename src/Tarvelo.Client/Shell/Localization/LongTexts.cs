namespace Tarvelo.Client.Shell;

/// <summary>The texts that are too long to be terms: one file for each language, with a blank line between paragraphs.</summary>
static class LongTexts
{
    /// <summary>The paragraphs in the player's language. The first line of each is its heading.</summary>
    public static IEnumerable<(string Heading, string Body)> ReadParagraphs(this ILocalizationService languages, string name)
    {
        var folder = languages.GetCurrentLanguage() == LocalizationService.Hindi ? "texts/hi" : "texts";
        return File.ReadAllText(Assets.PathOf($"{folder}/{name}.txt")).ReplaceLineEndings("\n").Split("\n\n")
            .Select(paragraph => paragraph.Trim().Split('\n'))
            .Select(lines => (lines[0], string.Join(' ', lines[1..])));
    }
}
