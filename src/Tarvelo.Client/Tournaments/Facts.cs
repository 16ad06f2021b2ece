namespace Tarvelo.Client.Tournaments;

/// <summary>One fact about a tournament, with its icon, in a dark capsule.</summary>
sealed class FactTag : Node
{
    readonly Label label = Kit.Body().FontSize(28).Colored(Palette.Cream);

    public FactTag(string icon)
    {
        Height = 56;
        Add([new Fill(0x7304041A) { Radius = 28 }, new Row(8, Align.Center) { new Icon(icon, 30, Palette.Money), label }.Padded(18, 0)]);
    }

    public Phrase Text { get => label.Text; set => label.Text = value; }
}

/// <summary>A well of values side by side, each under its caption.</summary>
sealed class FactStrip : Well
{
    public FactStrip(params IEnumerable<(Phrase Caption, Label Value)> facts) : base(32)
    {
        var row = new Row(gap: 12);
        foreach (var (caption, value) in facts)
        {
            if (row.Children.Count > 0)
                row.Add(new Fill(0x33AEB5EE).Sized(2, 76));
            row.Add(new Column(-6, Align.Center) { Kit.Caption(caption).Center(), value.Center() }.Growing());
        }
        Add(row.Padded(16, 0).Tall(132));
    }
}
