namespace Tarvelo.Client.Game;

/// <summary>The card that a click on a portrait opens.</summary>
sealed class PlayerStatistics : Surface
{
    static readonly int[] WinsForTier = [0, 50, 150, 300, 1000, 1500];

    readonly Picture badge = new Picture("badge-0").Sized(90, 96);
    readonly Label name = Kit.Heading().FontSize(42);
    readonly Label tier = Kit.Body(TierName(0)).Colored(Palette.Money);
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

    public void Show(string playerName, int gamesWon, int gamesLost) =>
        (name.Text, total.Text, won.Text, lost.Text) = (playerName, $"{(long)gamesWon + gamesLost}", $"{gamesWon}", $"{gamesLost}");

    /// <summary>A negative count changes nothing.</summary>
    /// <returns>The badge's picture.</returns>
    public string? ShowTier(int gamesWon)
    {
        if (Array.FindLastIndex(WinsForTier, wins => gamesWon >= wins) is >= 0 and var index)
            (badge.Art, tier.Text) = ($"badge-{index}", TierName(index));
        return badge.Art;
    }

    static Phrase TierName(int index) =>
        new[] { T("Soldier"), T("Master"), T("GrandMaster"), T("General"), T("King"), T("Emperor") }[index];

    static Column Figure(Label value, Phrase caption) => new(gap: -6) { value, Kit.Caption(caption).Center() };
}
