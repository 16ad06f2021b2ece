namespace Tarvelo.Client.Wallet;

/// <summary>One labelled row of a record.</summary>
readonly record struct RecordFact(Phrase Label, Phrase Value, SKColor? Color = null)
{
    public RecordFact(Phrase label, Figure amount) : this(label, amount.Text, amount.Color) { }
}

/// <summary>A dialog that shows one history row in full.</summary>
abstract class RecordPopupView : PopupView
{
    readonly Medallion emblem = new(Icons.Receipt);
    readonly Column facts = new(gap: 16);

    protected RecordPopupView(Phrase title) =>
        Content = new Dialog(title, () => CloseClick?.Invoke(), emblem, new Well { facts }.Padded(32, 28), Footer);

    public event Action? CloseClick;

    /// <summary>Below the rows; hidden until it is given something.</summary>
    protected Column Footer { get; } = new Column(gap: 20).Hidden();

    protected void ShowRecord(string glyph, IEnumerable<RecordFact> rows)
    {
        emblem.Glyph = glyph;
        foreach (var (index, fact) in rows.Index())
        {
            var label = Kit.Caption(fact.Label).FontSize(32).Wrapped(2).Wide(330);
            var value = Kit.Body(fact.Value).Colored(fact.Color ?? Palette.White).Right().Wrapped(2).Growing();
            facts.Add([index == 0 ? null : Kit.Divider(), new Row(gap: 16) { label, value }]);
        }
    }
}
