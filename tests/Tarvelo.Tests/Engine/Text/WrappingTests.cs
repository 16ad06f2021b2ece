/*
 * Checks that a Hindi phrase wraps at many widths without ever being cut short.
 */
namespace Tarvelo.Tests.Engine.Text;

public sealed class WrappingTests
{
    [Fact]
    public void A_Hindi_word_whose_last_vowel_sign_overflows_moves_to_the_next_line()
    {
        var layout = new TextLayout(((Phrase)"फिर अपनी किसी गोटी पर टैप करें").Resolve(null), Styles.Paragraph);

        // The second number is a count: the widths run from 120 to 519.
        Assert.All(Enumerable.Range(120, 400), width =>
        {
            layout.Fit(width, wrap: true);
            Assert.False(layout.IsTruncated);
        });
    }
}
