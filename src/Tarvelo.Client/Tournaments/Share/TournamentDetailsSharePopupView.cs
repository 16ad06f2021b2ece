/*
 * Builds the poster that is shown in the popup and captured for sharing. The constructor only
 * centres an empty Poster, and ShowTournament fills it from the item, so it must run before the
 * capture.
 */
using static Tarvelo.Client.Tournaments.TournamentItemExtensions;

namespace Tarvelo.Client.Tournaments;

sealed class TournamentDetailsSharePopupView : PopupView
{
    /// <summary>
    /// Poster already exists here, since property initializers run before the constructor body.
    /// </summary>
    public TournamentDetailsSharePopupView() => Content = new Node { Poster }.Wide(924).Centered();

    /// <summary>The part of the popup that is passed on as a picture.</summary>
    public Node Poster { get; } = [];

    /// <summary>
    /// Adds a card without clearing the poster, so call it once for each popup. The clock supplies
    /// the time zone for the start.
    /// </summary>
    public void ShowTournament(TournamentItem item, TimeProvider clock)
    {
        var look = TournamentLook.Of(item);
        // A start that cannot be read shows as dashes under both STARTS AT and DATE.
        Poster.Add(new Card(look.Ramp, Pattern.Rays, 56) { Focus = new Vector2(0.5f, 0.33f) }.With(card => card.Add(new Column(gap: 16)
        {
            new Picture("logo").Sized(440, 170),
            new Picture(look.Art).Sized(460, 340),
            Kit.Heading(item.name).FontSize(64).Center(),
            new Column(-4) { Kit.Overline(T("PRIZE POOL")).Center(), Kit.Hero(item.PoolText) },
            new Row(12, Align.Center)
            {
                new FactTag(Icons.Users) { Text = T("{0}-Players", item.noPlayersPerGame) },
                new FactTag(Icons.Dice) { Text = T("{0} ROUNDS", item.totalRounds) },
                new FactTag(Icons.Trophy) { Text = T("{0} WINNERS", item.winnerCount) },
            },
            new FactStrip(
                (T("STARTS AT"), Kit.Amount(item.Start.ToLocalTimeOfDay(clock))),
                (T("DATE"), Kit.Amount(item.Start.ToLocalDate(clock))),
                (T("PLAYERS"), Kit.Amount(item.SeatsText))).Margined(top: 12, bottom: 16),
            new Ribbon(T("JOIN {0}", item.FeeText), Ramp.Secondary),
        }.Padded(44, 40, 44, 68))));
    }
}
