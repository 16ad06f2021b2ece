namespace Tarvelo.Client.Tournaments;

/// <summary>A tournament's colour and picture. They follow from its name, so it looks the same on every screen.</summary>
sealed record TournamentLook(Ramp Ramp, string Art)
{
    static readonly TournamentLook[] All =
    [
        new(Ramp.Violet, "trophy"), new(Ramp.Blue, "crown"), new(Ramp.Red, "mode-tournaments"),
        new(Ramp.Green, "purse"), new(Ramp.Orange, "trophy"),
    ];

    public static TournamentLook Of(TournamentItem item) => All[item.name.Sum(letter => (long)letter) % All.Length];
}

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

/// <summary>A small choice in a row of them, with a gold rim while it is on.</summary>
sealed class ChipToggle : Toggle
{
    public ChipToggle(Phrase text, SKColor? idleColor = null, float size = 30)
    {
        var idle = idleColor ?? Palette.Muted;
        var label = Kit.Body(text).FontSize(size).Colored(idle).Center();
        var surface = new Surface(Finish.Row, 28) { label }.Padded(18, 0);
        Height = 84;
        Add(surface);
        Shown += on =>
        {
            surface.Finish = on ? Finish.Selected : Finish.Row;
            label.Colored(on ? Palette.Money : idle);
        };
    }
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
