namespace Tarvelo.Client.Game;

/// <summary>The light that pulses over a base and a seat while their player is to roll.</summary>
sealed class TurnGlow : Fill
{
    Tween? pulse;

    public TurnGlow(SKColor color, float radius) : base(color) => (Radius, Opacity) = (radius, 0);

    /// <summary>
    /// Only its opacity moves, which a picture of it takes at the cost of a copy; its rounded edge would be filled anew. The picture
    /// is found again at the next turn of the same seat, and not drawn then.
    /// </summary>
    protected override Drawing Drawing => Drawing.Cached;

    protected override object DrawingKey => (Color, Radius);

    public bool IsOn
    {
        get => pulse is not null;
        set
        {
            if (value == IsOn)
                return;

            pulse?.Stop();
            Opacity = 0;
            pulse = value ? this.FadeTo(0.25f, 0.5f).Looped(swing: true) : null;
        }
    }
}
