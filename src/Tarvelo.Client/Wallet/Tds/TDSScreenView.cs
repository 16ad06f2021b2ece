/*
 * Builds a page with a card for the year and two figure panels, whose labels show "--" until
 * ShowTDSData fills them. Figure makes each panel and adds its hidden explanation to a shared
 * list. Explain goes through that list, which keeps at most one explanation open.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>The year's tax figures, each with an explanation that opens beneath it.</summary>
sealed class TDSScreenView : PanelView
{
    const string Unknown = "--";

    readonly Label year = Kit.Title(Unknown).FontSize(84);
    readonly Label liability = Kit.Amount(Unknown).FontSize(96);
    readonly Label paid = Kit.Amount(Unknown).FontSize(96).Colored(Palette.Gain);
    /// <summary>
    /// Filled by Figure while the constructor runs. An explanation that is not in this list would
    /// not be closed by Explain.
    /// </summary>
    readonly List<Node> explanations = [];

    public TDSScreenView() => Content = Kit.Screen(T("TDS"), OnBackClick, Kit.Page(
        new Card(Ramp.Violet, Pattern.Rays)
        {
            new Column(4, Align.Center)
            {
                new Picture("tax").Sized(520).Margined(bottom: 12),
                Kit.Overline(T("FINANCIAL YEAR")).Center(),
                year,
            },
        }.Growing().With(card => card.Focus = new Vector2(0.5f, 0.4f)),
        Kit.Section(T("TAX DEDUCTED AT SOURCE")),
        Figure("Liability", Icons.Hourglass, Ramp.Orange, T("TDS liability"), liability,
            T("The tax that would be deducted if you withdrew all of your winnings today.")),
        Figure("Paid", Icons.Verified, Ramp.Primary, T("TDS paid"), paid,
            T("The tax that has been deducted from your withdrawals in this financial year.")),
        Kit.Paragraph(T("TDS is deducted from your net winnings when you withdraw, never from the money that you added."))
            .FontSize(32).Colored(Palette.Muted).Center().Margined(30, 0, 30, 16)));

    public void ShowTDSData(TDSVo tds) =>
        (year.Text, liability.Text, paid.Text) = (tds.financialYear, tds.tdsLiability.ToRupees(), tds.paidTds.ToRupees());

    /// <summary>
    /// The amount label comes from a field, so ShowTDSData can change it after the panel is built.
    /// The name goes to the info button, while the title is what the player reads.
    /// </summary>
    Panel Figure(string name, string glyph, Ramp ramp, Phrase title, Label amount, Phrase meaning)
    {
        var explanation = new Well
        {
            new Row(gap: 20)
            {
                Kit.Paragraph(meaning).FontSize(32).Growing(),
                Kit.IconButton(Icons.Close, () => Explain(null), size: 64),
            },
        }.Padded(28, 20).Hidden();
        explanations.Add(explanation);

        // The info button is a toggle: it passes null when its own explanation is open, and the
        // explanation itself otherwise.
        var figure = new Row(gap: 32)
        {
            new IconTile(glyph, ramp, 136, round: true),
            new Column(0, Align.Center) { Kit.Body(title).FontSize(40).Colored(Palette.Cream), amount }.Growing(),
            Kit.IconButton(Icons.Info, () => Explain(explanation.Visible ? null : explanation), Ramp.Blue).Named(name),
        };
        return new Panel { new Column(gap: 16) { figure, explanation } }.Padded(36, 32);
    }

    /// <summary>
    /// Null matches no entry, so it hides them all. With Liability open, a press on Paid's info
    /// button hides the first and shows the second in one pass.
    /// </summary>
    void Explain(Node? shown) => explanations.ForEach(explanation => explanation.Visible = explanation == shown);
}
