namespace Tarvelo.Client.Wallet;

/// <summary>Explains the tax, by video and in words.</summary>
sealed class TDSDeductionScreenView : PanelView
{
    static readonly (string Glyph, Ramp Ramp)[] Emblems =
        [(Icons.Percent, Ramp.Violet), (Icons.Trophy, Ramp.Gold), (Icons.Coins, Ramp.Primary), (Icons.Receipt, Ramp.Blue)];

    readonly Column description = new(gap: 24);

    public TDSDeductionScreenView() => Content = Kit.Screen(T("TDS DEDUCTION"), OnBackClick, Kit.ScrollingPage(Video, description));

    public VideoFrame Video { get; } = new(540, art: "tax");

    /// <param name="text">Paragraphs with a blank line between them. The first line of each is its heading.</param>
    public void ShowDescription(string text)
    {
        foreach (var (index, paragraph) in text.Trim().ReplaceLineEndings("\n").Split("\n\n").Index())
        {
            var lines = paragraph.Split('\n');
            var (glyph, ramp) = Emblems[index % Emblems.Length];
            var words = new Column(gap: 4)
            {
                Kit.Amount(lines[0]).FontSize(40),
                Kit.Paragraph(string.Join(' ', lines[1..])).FontSize(34),
            };
            description.Add(new Panel { new Row(gap: 28) { new IconTile(glyph, ramp, 96), words.Growing() } }.Padded(32, 28));
        }
    }
}
