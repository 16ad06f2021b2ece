/*
 * Lays out a tournament's name, prize total, seat count and fill bar beside a picture, on a card
 * whose colours and art depend on its place in the list. The same callback serves the card as a
 * whole and its VIEW button, so a tap on either has one result. All values are read in the
 * constructor; later changes to the item need a new banner.
 */
namespace Tarvelo.Client.Lobby;

/// <summary>A featured tournament. The whole card leads to its details.</summary>
sealed class TournametCardBanner : Button
{
    static readonly (Ramp Ramp, string Art)[] Looks = [(Ramp.Violet, "trophy"), (Ramp.Blue, "crown"), (Ramp.Orange, "medal-gold")];

    public TournametCardBanner(TournamentItem item, int index, Action viewed) : base(viewed)
    {
        // Looks repeat after three: index 4 gives 4 % 3 = 1, the blue crown. The index must not be
        // negative.
        var (ramp, art) = Looks[index % Looks.Length];
        // The bar's Amount is a fraction. The cast comes before the division so that 30 of 40
        // seats gives 0.75 and not a whole number.
        var seats = new Column(4, Align.Center)
        {
            new Row(gap: 8)
            {
                new Icon(Icons.Users, 30, Palette.Info),
                Kit.Caption($"{item.noJoinedPlayers}/{item.maxNoPlayers}").Colored(Palette.Info).Growing(),
            },
            new ProgressBar(Ramp.Primary, 20) { Amount = (float)item.noJoinedPlayers / item.maxNoPlayers },
        };
        var facts = new Column(0, Align.Center)
        {
            Kit.Body(item.name).FontSize(34),
            new Label(item.totalAmount.ToRupees(), Styles.Hero.At(68)) { MinScale = 0.5f },
            new Row(gap: 20) { seats.Growing(), Kit.PrimaryButton(T("VIEW"), viewed, height: 68).Wide(164) }.Margined(top: 6),
        };
        Add(new Card(ramp with { Deep = ramp.Lip, Lip = 0xFF171952 }, Pattern.Rays, 36)
        {
            new Row(gap: 16) { new Picture(art).Sized(184), facts.Growing() }.Padded(22, 0, 24, 4),
        }.With(card => card.Focus = new Vector2(0.18f, 0.5f)));
    }
}
