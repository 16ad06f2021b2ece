namespace Tarvelo.Client.Game;

/// <summary>The ring round a portrait that fills up as the turn runs out, and the seconds left.</summary>
sealed class TurnTimer : Node
{
    const float HurryShare = 0.3f;

    /// <summary>The ring moves in steps of about a pixel, so most frames of a long turn draw nothing.</summary>
    const float Steps = 450;

    readonly RadialFill ring = new(Palette.Gain, 10) { Amount = 0 };
    /// <summary>Every seat counts down through the same seconds in the same inks: each is drawn once, and not again at every turn.</summary>
    readonly Label text = Kit.Heading().FontSize(28).Center().Shared();

    /// <summary>Shown at the end of every turn, and drawn once for all seats.</summary>
    readonly Label zero = new Zero().FontSize(28).Center();
    readonly Node tag;
    double total;
    double left;
    int shownSeconds = -1;
    bool beQuick;

    public TurnTimer(Align tagSide)
    {
        tag = new Well(20) { text, zero }.Sized(66, 40).Aligned(tagSide, Align.End).Moved(tagSide == Align.Start ? -4 : 4, 4).Hidden();
        Add([ring, tag]);
    }

    /// <summary>The countdown has entered its last part. Raised once a game.</summary>
    public event Action? TimerChanged;

    public bool IsMovePhase { get; set; }

    public bool IsTimeOut { get; private set; }

    public double SecondsLeft => Math.Max(0, left);

    public void SetTimer(double seconds) => total = left = seconds;

    /// <summary>Leaves a white "0s" and an empty ring until the next turn of this seat.</summary>
    public void EndTimer()
    {
        SetTimer(0);
        (ring.Amount, IsTimeOut, tag.Visible, text.Opacity, zero.Opacity) = (0, false, true, 0, 1);
    }

    protected override void OnUpdate(float seconds)
    {
        if (left <= 0)
            return;

        if (!beQuick && Math.Round(left) < Math.Round(total * HurryShare))
        {
            beQuick = true;
            TimerChanged?.Invoke();
        }

        left -= seconds;
        IsTimeOut = left <= 0;
        var share = MathF.Ceiling((float)(SecondsLeft / total) * Steps) / Steps;
        var isLate = left <= total * HurryShare;
        ring.Amount = 1 - share;
        ring.Color = IsMovePhase ? SKColor.FromHsv(120 * share, 88, 96) : isLate ? Ramp.Red.Base : Palette.Gain;

        var (whole, ink) = ((int)Math.Round(SecondsLeft), isLate ? Ramp.Red.Base : Palette.White);
        if (whole != shownSeconds)
            text.Text = $"{shownSeconds = whole}s";
        if (ink != text.Style.Color)
            text.Colored(ink);
        (tag.Visible, text.Opacity, zero.Opacity) = (true, 1, 0);
        Stage?.RequestFrame();
    }

    sealed class Zero() : Label("0s", Styles.Heading)
    {
        protected override object DrawingKey => "0s";
    }
}
