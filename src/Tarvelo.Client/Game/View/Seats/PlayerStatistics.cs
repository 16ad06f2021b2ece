/*
 * Lays out a player's badge, name and tier above the games played, won and lost. Show fills the
 * name and figures, while ShowTier alone sets badge and tier, so a full update takes both calls.
 */
namespace Tarvelo.Client.Game;

/// <summary>The card that a click on a portrait opens.</summary>
sealed class PlayerStatistics : Surface
{
    readonly Picture badge = new Picture("badge-0").Sized(90, 96);
    readonly Label name = Kit.Heading().FontSize(42);
    readonly Label tier = Kit.Body(Badge.For(0).Name).Colored(Palette.Money);
    readonly Label total = Kit.Heading().Center();
    readonly Label won = Kit.Heading().Colored(Palette.Gain).Center();
    readonly Label lost = Kit.Heading().Colored(Palette.Loss).Center();

    public PlayerStatistics() : base(Finish.Selected, 36)
    {
        Padding = 26;
        Add(new Column(gap: 16)
        {
            new Row(gap: 20) { badge, new Column(-6, Align.Center) { name, tier }.Growing() },
            new Well { Kit.Evenly(Figure(total, T("Games")), Figure(won, T("Won")), Figure(lost, T("Lost"))) }.Padded(16, 12),
        });
    }

    /// <summary>
    /// The sum is taken as a long, because two int counts can exceed an int: 2,000,000,000 won and
    /// as many lost show 4000000000, not a negative number.
    /// </summary>
    public void Show(string playerName, int gamesWon, int gamesLost) =>
        (name.Text, total.Text, won.Text, lost.Text) = (playerName, $"{(long)gamesWon + gamesLost}", $"{gamesWon}", $"{gamesLost}");

    /// <summary>A negative count changes nothing.</summary>
    /// <returns>The badge's picture.</returns>
    public string? ShowTier(int gamesWon)
    {
        if (gamesWon >= 0)
            (_, badge.Art, tier.Text) = Badge.For(gamesWon);
        // After a negative count this is the picture already shown, which is badge-0 at first.
        return badge.Art;
    }

    static Column Figure(Label value, Phrase caption) => new(gap: -6) { value, Kit.Caption(caption).Center() };
}
