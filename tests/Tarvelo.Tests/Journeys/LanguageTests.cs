/*
 * Checks the Hindi texts in two ways: an open popup must change its words when the language is
 * switched, and the paragraphs of two long texts, once translated, must equal their Hindi files.
 */
namespace Tarvelo.Tests.Journeys;

public sealed class LanguageTests
{
    [Fact]
    public void The_open_terms_follow_a_switch_of_language()
    {
        using var app = new Journey();
        app.WaitFor(PanelNames.ScrollablePopup);
        Assert.True(app.Sees("Who may play"));

        app.Get<ILocalizationService>().SetLanguage(LocalizationService.Hindi);
        app.Frame();
        // One frame is enough, and the popup is not reopened in between.
        Assert.DoesNotContain(app.Texts, text => text.Contains("play"));
    }

    [Theory]
    [InlineData("TDS")]
    [InlineData("Terms_And_Conditions")]
    public void Every_paragraph_of_a_long_text_has_its_Hindi(string name)
    {
        var hindi = LocalizationService.TextsOf(LocalizationService.Hindi);
        var translated = LongTexts.ReadParagraphs(name).Select(each => $"{each.Heading.ToString(hindi)} {each.Body.ToString(hindi)}");
        var lines = File.ReadLines(Assets.PathOf($"texts/hi/{name}.txt")).Where(line => line != "");
        // Blank lines are left out and the rest joined by spaces, so a missing, extra or reordered
        // paragraph fails but a different line layout does not.
        Assert.Equal(string.Join(' ', lines), string.Join(' ', translated));
    }
}
