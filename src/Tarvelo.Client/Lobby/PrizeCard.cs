/*
 * Displays a prize and its entry fee in the middle of a decorated card. TableSetupView calls Show
 * when a fee or table size gives a new prize, then Bounce to draw the eye to it.
 */
namespace Tarvelo.Client.Lobby;

/// <summary>What a table pays, between piles of coins, over what it costs.</summary>
sealed class PrizeCard : Card
{
    /// <summary>
    /// The dashes stay until the first Show, which does not come while the chosen fee has no known
    /// prize.
    /// </summary>
    readonly Label prize = Kit.Hero("--");
    readonly Label entry = Kit.Caption().Colored(Palette.Info).FontSize(30);

    /// <summary>
    /// The text is padded by 230 to clear the coin piles: the inner left pile ends at 116 + 104 =
    /// 220 and the inner right one at 124 + 104 = 228.
    /// </summary>
    public PrizeCard(float amountSize) : base(Ramp.Violet, Pattern.Rays) => Add([
        Pile(Align.Start, 20, 140, -16), Pile(Align.Start, 116, 104, -8),
        Pile(Align.End, -20, 150, -16), Pile(Align.End, -124, 104, -8),
        new Picture("coin") { Rotation = -20 }.Sized(64).Aligned(Align.Start, Align.Start).Moved(140, 52),
        new Picture("coin") { Rotation = 20 }.Sized(56).Aligned(Align.End, Align.Start).Moved(-160, 64),
        new Column(0, Align.Center)
        {
            Kit.Overline(T("YOU CAN WIN")).Center(),
            prize.FontSize(amountSize),
            Kit.Pill(entry),
        }.Padded(230, 0),
        Effect,
    ]);

    public ButtonEffectView Effect { get; } = new(44);

    public void Show(Phrase amount, decimal fee, int players) =>
        (prize.Text, entry.Text) = (amount, T("Entry {0} • {1} players", fee.ToRupees(), players));

    /// <summary>
    /// Grows from 0.8 to full size. OutBack overshoots before it settles, so t = 1.1 briefly gives
    /// a scale of 1.02.
    /// </summary>
    public void Bounce() => prize.Animate(0.25f, t => prize.Scale = 0.8f + 0.2f * t).Eased(Ease.OutBack);

    static Picture Pile(Align side, float x, float width, float y) =>
        new Picture("coin-stack").Wide(width).Aligned(side, Align.End).Moved(x, y);
}
