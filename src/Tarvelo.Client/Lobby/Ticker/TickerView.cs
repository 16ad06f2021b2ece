namespace Tarvelo.Client.Lobby;

/// <summary>A card through which the latest winners run once, from right to left.</summary>
sealed class TickerView : Column
{
    const float RunTime = 29;

    readonly Row message = [];
    readonly Label idle = Kit.Caption(T("The latest wins appear here")).FontSize(32).Center();
    readonly ScrollView window;
    Tween? run;

    public TickerView()
    {
        Padding = new Edges(Metrics.Margin, 0, Metrics.Margin, 34);
        window = new ScrollView(new Node { message }, horizontal: true) { TakesInput = false };
        var news = new Column(16, Align.Center)
        {
            Kit.Title(T("You could be next!")).FontSize(54),
            new Well(40) { idle, window.Margined(14, 0, 14, 0) }.Tall(84),
        };
        var card = new Card(Ramp.Violet, Pattern.Rays, 36) { Focus = new Vector2(0.12f, 0.5f) };
        card.Add(new Row(gap: 20) { new Picture("trophy").Sized(190), news.Growing() }.Padded(28, 0));
        Add([Kit.Overline(T("RECENT WINNERS")).Tall(56).Margined(bottom: 10), card.Growing()]);
    }

    /// <summary>The colours that entries are shown in.</summary>
    public static IReadOnlyList<SKColor> Colors { get; } =
        [Palette.Money, Palette.Info, Ramp.Green.Light, Ramp.Red.Light, Ramp.Violet.Light];

    /// <summary>Starts a run, in place of the one under way.</summary>
    public void ShowTextMessage(IEnumerable<(Phrase Text, SKColor Color)> entries)
    {
        message.DestroyChildren();
        foreach (var (index, (text, color)) in entries.Index())
            message.Add([index == 0 ? null : Kit.Body(" | ").Colored(Palette.Muted).Padded(16, 0), Kit.Body(text).Colored(color)]);
        KillTween();
        idle.Visible = false;
        run = this.Animate(RunTime, Advance).Eased(Ease.Linear).OnComplete(KillTween);
    }

    /// <summary>Ends the run, with the message back at its start, just out of sight.</summary>
    public void KillTween()
    {
        run?.Stop();
        idle.Visible = true;
        message.Position = new Vector2(Metrics.Canvas.X, 0);
    }

    void Advance(float progress) => message.Position = new Vector2(float.Lerp(window.Size.X, -message.Size.X, progress), 0);
}
