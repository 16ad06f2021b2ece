/*
 * Stands three steps side by side before a cached backdrop of glow, rays and sparkles. Show hands
 * each step its standing, or null when there are too few leaders, and the step fills or hides its
 * winner and texts. The steps themselves and their numbered medals stay in view either way.
 */
namespace Tarvelo.Client.Shell;

/// <summary>The best three of a leaderboard on their steps. It stands on the <see cref="RankSheet"/> below it.</summary>
sealed class Podium : Node
{
    public const int Places = 3;

    static readonly Ramp Silver = new(0xFFFFFFFF, 0xFFCDD3EE, 0xFF8F97C4, 0xFF4A5080);
    static readonly Ramp Bronze = new(0xFFFFD0A0, 0xFFE08A48, 0xFFA85A24, 0xFF5E2C0E);

    /// <summary>
    /// Kept in order of place, so that index 0 takes the best leader; only the row in the
    /// constructor reorders them, to second, first, third.
    /// </summary>
    readonly Step[] steps = [new(1, Ramp.Violet, Ramp.Gold, 310), new(2, Ramp.Blue, Silver, 262), new(3, Ramp.Red, Bronze, 232)];

    public Podium()
    {
        Height = 620;
        Add(new Row { steps[1].Growing(), steps[0].Growing(1.08f), steps[2].Growing() }.Padded(56, 0));
    }

    protected override Drawing Drawing => Drawing.Cached;

    /// <summary>
    /// One constant key serves because Draw depends on nothing but the size and fixed colours. If
    /// it came to use other state, the key would have to reflect it.
    /// </summary>
    protected override object DrawingKey => nameof(Podium);

    /// <param name="leaders">The best first. Steps that are left over stand empty.</param>
    /// <param name="describe">Puts a <see cref="Standing.Count"/> into words.</param>
    public void Show(IEnumerable<Standing> leaders, Func<int, Phrase> describe)
    {
        var best = leaders.Take(Places).ToList();
        // Goes through every step, not every leader: past the end of the list ElementAtOrDefault
        // gives null, which clears whatever the step showed before.
        foreach (var (index, step) in steps.Index())
            step.Show(best.ElementAtOrDefault(index), describe);
    }

    protected override void Draw(SKCanvas canvas)
    {
        var center = new SKPoint(Size.X / 2, 330);
        canvas.Glow(center, 330, Ramp.Violet.Base.Faded(0.8f));
        canvas.Save();
        // Stretches the circle of rays sideways about its own centre, so it reaches 528 to either
        // side but still 330 up and down. Restoring before the sparkles keeps them unstretched.
        canvas.Scale(1.6f, 1, center.X, center.Y);
        canvas.Rays(center, 330, Ramp.Violet.Light.Faded(0.5f));
        canvas.Restore();
        foreach (var (x, y, size) in ((float, float, float)[])[(350, 110, 22), (720, 80, 16), (90, 170, 14), (990, 200, 18)])
            canvas.Sparkle(x, y, size);
    }

    sealed class Step : Node
    {
        readonly Portrait portrait;
        readonly Node winner;
        readonly Label name = Kit.Heading().FontSize(38).Center();
        readonly Label amount = Kit.Title();
        readonly Label count = Kit.Caption().Colored(Palette.Cream).Center();

        public Step(int place, Ramp body, Ramp metal, float height)
        {
            // The winner stands on the step's top edge, sunk 24 into it by the margin below. First
            // place alone has a larger portrait and a crown, which the negative gap lets overlap
            // it.
            portrait = new Portrait(place == 1 ? 210 : 172);
            winner = new Column(-22, Align.End) { place == 1 ? new Picture("crown").Sized(130, 104) : null, portrait }
                .Margined(bottom: height - 24);
            var medal = new Drawn((canvas, area) => canvas.GlossFace(area, area.Width, metal), key: ("medal", metal));
            var number = Kit.Amount($"{place}").Colored(metal.Lip).Center();
            var front = new Column(-6) { new Node { medal, number }.Sized(72).Margined(bottom: 12), name, amount.FontSize(52), count };
            Add([
                new Drawn((canvas, area) => Paint(canvas, area, body, metal), key: ("step", body))
                    .Tall(height).Aligned(Align.Stretch, Align.End),
                winner.Hidden(),
                front.Padded(20, 0).Tall(height).Aligned(Align.Stretch, Align.End),
            ]);
        }

        public void Show(Standing? standing, Func<int, Phrase> describe)
        {
            // An empty step returns with its old texts still set; they are merely hidden, and the
            // next standing overwrites them.
            winner.Visible = name.Visible = amount.Visible = count.Visible = standing is not null;
            if (standing is null)
                return;
            portrait.Show(standing);
            (name.Text, amount.Text, count.Text) = (standing.Name, standing.Amount, describe(standing.Count));
        }

        static void Paint(SKCanvas canvas, SKRect area, Ramp body, Ramp metal)
        {
            // Deep is given twice so that the upper half keeps one colour and only the lower half
            // shades towards Lip.
            canvas.FillRound(new SKRect(6, 40, area.Right - 6, area.Bottom), 0, body.Deep, body.Deep, body.Lip);
            // A faint dark layer over the right half makes the front look folded in the middle.
            canvas.FillRound(new SKRect(area.MidX, 40, area.Right - 6, area.Bottom), 0, 0x1F000000);
            // The step's top is a trapezium, 28 narrower at each end of its back edge, which makes
            // it seem to recede.
            canvas.Shape($"M28 0H{area.Right - 28}L{area.Right} 32H0Z", [body.Base, body.Light]);
            canvas.FillRound(SKRect.Create(0, 30, area.Width, 20), 6, metal.Face);
        }
    }
}
