/*
 * Draws one history line with its icon, title, note, date, amount and a button for its details.
 * Show stores the line and rewrites each part, and the button reads the stored line when clicked,
 * so a reused row opens the details of what it shows now.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>The row of every game and transaction history.</summary>
sealed class HistoryCellView : Surface
{
    public const float RowHeight = 150;

    readonly IconTile tile = new(Icons.Dice, Ramp.Blue, 76);
    readonly Label title = Kit.Body().FontSize(34).With(label => label.MinScale = 0.77f);
    readonly Label note = Kit.Caption().FontSize(26).With(label => label.MinScale = 1);
    readonly Label date = Kit.Caption().Colored(Palette.White).Center().Wrapped(2);
    readonly Label amount = Kit.Amount().FontSize(38).Center();
    readonly GlossButton viewButton;

    public HistoryCellView(Action<PopupVo> viewClicked) : base(Finish.Row, 32)
    {
        // Details is not null on a click, because Show hides the button for a line without them.
        viewButton = Kit.IconButton(Icons.Eye, () => viewClicked(Line!.Details!), size: 72);
        Add(new Row(gap: 18)
        {
            tile,
            new Column(0, Align.Center) { title, note }.Growing(),
            date.Wide(156),
            new Well { amount }.Padded(14, 0).Sized(216, 80),
            viewButton,
        }.Padded(24, 0));
    }

    /// <summary>
    /// Null until the first Show.
    /// </summary>
    public HistoryLine? Line { get; private set; }

    public void Show(HistoryLine line)
    {
        Line = line;
        tile.Show(line.Glyph, line.Ramp);
        (title.Text, note.Text, note.Visible) = (line.Title, line.Note, !line.Note.IsEmpty);
        // The clock comes from the stage, so the row must be on one before Show runs.
        date.Text = HistoryDates.RowDate(line.CreatedAt, Stage!.Clock);
        amount.Colored(line.Amount.Color).Text = line.Amount.Text;
        viewButton.Visible = line.Details is not null;
    }
}
