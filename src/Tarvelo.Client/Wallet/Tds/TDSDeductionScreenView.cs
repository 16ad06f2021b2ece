/*
 * Puts the video above a column of text panels on a scrolling page. The column is empty until
 * ShowDescription adds a panel for each heading and body.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>Explains the tax, by video and in words.</summary>
sealed class TDSDeductionScreenView : PanelView
{
    static readonly (string Glyph, Ramp Ramp)[] Emblems =
        [(Icons.Percent, Ramp.Violet), (Icons.Trophy, Ramp.Gold), (Icons.Coins, Ramp.Primary), (Icons.Receipt, Ramp.Blue)];

    readonly Column description = new(gap: 24);

    public TDSDeductionScreenView() => Content = Kit.Screen(T("TDS DEDUCTION"), OnBackClick, Kit.ScrollingPage(Video, description));

    public VideoFrame Video { get; } = new(540, art: "tax");

    /// <summary>
    /// Panels are appended and none is removed, so a second call would add its paragraphs below the
    /// first.
    /// </summary>
    public void ShowDescription(IEnumerable<(Phrase Heading, Phrase Body)> paragraphs)
    {
        foreach (var (index, (heading, body)) in paragraphs.Index())
        {
            // The emblems repeat in order: with four of them, the fifth paragraph has index 4, and
            // 4 % 4 = 0 gives the percent sign again.
            var (glyph, ramp) = Emblems[index % Emblems.Length];
            var words = new Column(gap: 4)
            {
                Kit.Amount(heading).FontSize(40),
                Kit.Paragraph(body).FontSize(34),
            };
            description.Add(new Panel { new Row(gap: 28) { new IconTile(glyph, ramp, 96), words.Growing() } }.Padded(32, 28));
        }
    }
}
