/*
 * Maps a tween's progress from 0 to 1 onto a curve with the same ends.
 */
namespace Tarvelo.Engine.Tweens;

/// <summary>
/// OutQuad comes first, which makes it the curve of a tween that sets none.
/// </summary>
public enum Ease { OutQuad, Linear, InQuad, InOutSine, OutCubic, OutBack, InBack }

public static class Easing
{
    const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.OutQuad => t * (2 - t),
        Ease.InQuad => t * t,
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        _ => t,
    };
}
