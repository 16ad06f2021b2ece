namespace Tarvelo.Client.Lobby;

/// <summary>Laid over a button to draw the eye: a shine crosses it while a sparkle on its corner swells.</summary>
sealed class ButtonEffectView : Node
{
    const float EffectDelay = 2;
    const float EffectDuration = 1;

    readonly Shine shine;
    readonly Picture wave = new Picture("sparkle").Sized(36).Aligned(Align.End, Align.Start).Moved(-36, 28);

    public ButtonEffectView(float radius) => Add([shine = new Shine(radius), wave]);

    /// <summary>Plays those of the effects that are shown, one after another, for ever.</summary>
    public static IEnumerable<Wait> PlayInTurn(IReadOnlyList<ButtonEffectView> effects)
    {
        while (true)
        {
            yield return Wait.Seconds(EffectDelay);
            foreach (var effect in effects.Where(effect => effect.IsShown))
            {
                effect.Play();
                yield return Wait.Seconds(EffectDelay);
            }
        }
    }

    void Play()
    {
        shine.Sweep(EffectDuration);
        this.Animate(EffectDuration, t => (wave.Scale, wave.Opacity) = t < 1 ? (1 + 0.6f * t, 1 - 0.5f * t) : (1, 1)).Ambient();
    }
}
