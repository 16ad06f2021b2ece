/*
 * Shows tournaments as a horizontal row of cards that scrolls by pages of one card and its gap.
 * Show rebuilds cards and dots from the list, and both Show and each scroll call LightDot to mark
 * the position. Card clicks and reaching the end are passed on as events, so the owner decides
 * what to open or load.
 */
namespace Tarvelo.Client.Lobby;

/// <summary>The featured tournaments, side by side, over dots that tell which one is in view.</summary>
sealed class FeaturedStrip : Column
{
    const float CardWidth = 620;
    const float CardGap = 24;
    const int MostDots = 12;

    readonly Row cards = new Row(CardGap).Padded(Metrics.Margin, 10, Metrics.Margin, 30);
    readonly Row dots = new Row(10, Align.Center).Tall(12).Moved(0, -8);
    readonly ScrollView scroll;

    public FeaturedStrip()
    {
        scroll = new ScrollView(cards, horizontal: true) { PageLength = CardWidth + CardGap };
        scroll.Scrolled += LightDot;
        scroll.ReachedEnd += () => ReachedEnd?.Invoke();
        Add([Kit.Overline(T("FEATURED TOURNAMENTS")).Tall(56).Margined(left: Metrics.Margin), scroll.Growing(), dots]);
    }

    public event Action<TournamentItem>? ViewCardClick;
    public event Action? ReachedEnd;

    /// <summary>Keeps the scroll position. A lone card takes the whole width.</summary>
    public void Show(IReadOnlyList<TournamentItem> items)
    {
        cards.DestroyChildren();
        dots.DestroyChildren();
        var width = items.Count == 1 ? Metrics.Canvas.X - 2 * Metrics.Margin : CardWidth;
        foreach (var (index, item) in items.Index())
        {
            cards.Add(new TournametCardBanner(item, index, () => ViewCardClick?.Invoke(item)).Sized(width, 236));
            // A lone card gets no dot, and cards after the twelfth add none.
            if (items.Count > 1 && index < MostDots)
                dots.Add(new Fill(Palette.Money) { Radius = 6, Height = 12 });
        }
        LightDot();
    }

    void LightDot()
    {
        // Dots that Show has just destroyed are left out, so they don't shift the count.
        var shown = dots.Children.OfType<Fill>().Where(dot => !dot.IsDestroyed).ToList();
        // Scroll progress from 0 to 1 is spread over the dots: with 4 dots, an offset of 300 out
        // of 900 gives 1/3 * 3, dot 1. The floor of 1 avoids dividing by zero when nothing can
        // scroll.
        var current = (int)MathF.Round(Math.Clamp(scroll.Offset / Math.Max(1, scroll.MaxOffset), 0, 1) * (shown.Count - 1));
        foreach (var (index, dot) in shown.Index())
            (dot.Width, dot.Color) = index == current ? (44, Palette.Money) : (12, Ramp.Secondary.Light);
    }
}
