namespace Tarvelo.Client.Wallet;

/// <summary>One of the ways that a dialog offers: a coloured card with an emblem, a name and a line about it.</summary>
sealed class RouteCard : Button
{
    public RouteCard(string glyph, Ramp ramp, Phrase title, Label hint, Action clicked)
        : base(clicked) => Add(new Card(ramp, radius: 36)
    {
        new Row(gap: 28)
        {
            new IconTile(glyph, Ramp.Gold, 116, round: true),
            new Column(0, Align.Center) { Kit.Heading(title), hint.FontSize(30).Colored(Palette.Cream) }.Growing(),
            new Icon(Icons.Forward, 44),
        }.Padded(32, 0, 24, 0),
    }.Tall(190).With(card => card.Focus = new Vector2(0.11f, 0.5f)));
}
