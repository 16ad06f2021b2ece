namespace Tarvelo.Client.Shell;

/// <summary>The band across the top of a screen; its children are laid out in a row.</summary>
sealed class TopBar : Row
{
    public TopBar() : base(gap: 28) => (Height, Padding) = (Metrics.TopBarHeight, new Edges(Metrics.Margin, 0));

    protected override Drawing Drawing => Drawing.Cached;

    protected override float Bleed => 28;

    protected override object DrawingKey => nameof(TopBar);

    protected override void Draw(SKCanvas canvas)
    {
        canvas.FillRound(SKRect.Create(0, Size.Y, Size.X, 28), 0, 0x7002021A, 0x0002021A);
        canvas.FillRound(Bounds, 0, 0xFF1B1C5E, 0xFF111244);
        canvas.GoldLine(0, Size.X, Size.Y - 1);
    }
}

/// <summary>The balance in a gold-rimmed pill, with a coin and a plus. The whole pill is the button.</summary>
sealed class WalletPill : Button
{
    readonly Label amount = Kit.Amount().FontSize(40).Center();

    public WalletPill(Action? clicked) : base(clicked)
    {
        (Width, Height, Name) = (336, 88, nameof(WalletPill));
        Add(new Surface(Finish.GoldWell, 44)
        {
            new Row(gap: 8) { new Picture("coin").Sized(64), amount.Growing(), new IconTile(Icons.Plus, Ramp.Primary, 66, round: true) },
        }.Padded(12, 0));
    }

    public Phrase Amount { get => amount.Text; set => amount.Text = value; }
}
