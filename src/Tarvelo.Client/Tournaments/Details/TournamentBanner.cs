/*
 * Heads the details screen with the tournament's art, name, pool and three tags. The constructor
 * lays out the parts without their values; Show fills them from one item and can be called again
 * when the item changes, since it overwrites what it set before.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>The head of the details screen: the name, the prize pool and the tournament's format.</summary>
sealed class TournamentBanner : Card
{
    readonly Picture art = new();
    readonly Label title = Kit.Heading().FontSize(56);
    readonly Label pool = Kit.Hero().FontSize(150).With(label => label.TextAlign = Align.Start);
    readonly FactTag tableSize = new(Icons.Users);
    readonly FactTag rounds = new(Icons.Dice);
    readonly FactTag winners = new(Icons.Trophy);

    public TournamentBanner() : base(Ramp.Violet, Pattern.Rays)
    {
        (Height, Focus) = (420, new Vector2(0.18f, 0.42f));
        var prize = new Column(0, Align.Center) { title, Kit.Overline(T("PRIZE POOL")).Margined(top: 8), pool };
        Add(new Column(gap: 8)
        {
            new Row(gap: 32) { art.Sized(300, 280), prize.Growing() }.Growing(),
            Kit.Evenly(tableSize, rounds, winners),
        }.Padded(32, 24, 32, 30));
    }

    /// <summary>
    /// The violet ramp from the constructor is just a start, as the item's look sets both ramp and
    /// art. The players text comes ready made from the caller: the details view passes 4-PLAYERS
    /// for four players a game.
    /// </summary>
    public void Show(TournamentItem item, Phrase players)
    {
        (Ramp, art.Art) = TournamentLook.Of(item);
        (title.Text, pool.Text) = (item.name, item.PoolText);
        tableSize.Text = players;
        rounds.Text = T("{0} ROUNDS", item.totalRounds);
        winners.Text = T("{0} WINNERS", item.winnerCount);
    }
}
