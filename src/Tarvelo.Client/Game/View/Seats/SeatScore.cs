namespace Tarvelo.Client.Game;

/// <summary>A player's points in the timed modes. Each change swells out of it in green or red.</summary>
sealed class SeatScore : Surface
{
    readonly Label points = Kit.Amount("0").FontSize(40).Center();
    readonly Label change = Kit.Title().FontSize(96).At(0, 0).Hidden();

    public SeatScore() : base(Finish.GoldWell, 28)
    {
        (Width, Height) = (156, 54);
        Add([new Row { new Picture("star").Sized(40), points.Growing() }.Padded(12, 0, 16, 0), new Node { change }.Centered()]);
    }

    public int Points { get; private set; }

    public void Show(int score)
    {
        var difference = (long)score - Points;
        if (difference == 0)
            return;

        Points = score;
        points.Text = $"{score}";
        if (!IsShown)
            return;

        change.Colored(difference > 0 ? new SKColor(6, 255, 11) : new SKColor(255, 1, 1));
        change.Text = difference > 0 ? $"+{difference}" : $"-{-difference}";
        change.Visible = true;
        change.Jobs.StopTweens();
        Swell(0);
        change.Animate(1.5f, Swell).OnComplete(() => change.Visible = false);
    }

    // Drawn at its largest, so that it only ever scales down.
    void Swell(float t) =>
        (change.Scale, change.Opacity, change.Position) = ((1 + 2 * t) / 3, 1 - 0.9f * t * t, new Vector2(90 + 50 * t, 0));
}
