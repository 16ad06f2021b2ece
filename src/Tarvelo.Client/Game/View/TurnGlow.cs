namespace Tarvelo.Client.Game;

/// <summary>The light that pulses over a base and a seat while their player is to roll.</summary>
sealed class TurnGlow : Fill
{
    Tween? pulse;

    public TurnGlow(SKColor color, float radius) : base(color) => (Radius, Opacity) = (radius, 0);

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
