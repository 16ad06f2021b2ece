namespace Tarvelo.Engine.Tweens;

/// <summary>Tweens that start at once and end with their node. Each reads its starting value when it begins to play.</summary>
public static class NodeTweens
{
    public static Tween Animate(this Node node, float seconds, Action<float> apply) => node.Jobs.Play(new Tween(seconds, apply));

    public static Tween Animate(this Node node, Func<float> get, Action<float> set, float to, float seconds)
    {
        var from = 0f;
        return node.Animate(seconds, t => set(float.Lerp(from, to, t))).OnStart(() => from = get());
    }

    public static Sequence Sequence(this Node node) => node.Jobs.Play(new Sequence());

    public static Tween MoveTo(this Node node, Vector2 to, float seconds) => node.JumpTo(to, 0, seconds);

    /// <summary>Moves along an arc whose top is <paramref name="height"/> above the straight way.</summary>
    public static Tween JumpTo(this Node node, Vector2 to, float height, float seconds)
    {
        var from = Vector2.Zero;
        return node.Animate(seconds, t => node.Position = Vector2.Lerp(from, to, t) - new Vector2(0, 4 * height * t * (1 - t)))
            .OnStart(() => from = node.Position)
            .Eased(height == 0 ? Ease.OutQuad : Ease.Linear);
    }

    public static Tween ScaleTo(this Node node, float to, float seconds) =>
        node.Animate(() => node.Scale, scale => node.Scale = scale, to, seconds);

    public static Tween FadeTo(this Node node, float to, float seconds) =>
        node.Animate(() => node.Opacity, opacity => node.Opacity = opacity, to, seconds);

    /// <summary>Swells by <paramref name="amount"/> and settles back, swinging <paramref name="vibrato"/> times.</summary>
    public static Tween PunchScale(this Node node, float amount, float seconds, int vibrato = 1)
    {
        var rest = 1f;
        return node.Animate(seconds, t => node.Scale = t < 1 ? rest + amount * Swing(t) : rest)
            .OnStart(() => rest = node.Scale)
            .Eased(Ease.Linear);

        float Swing(float t) => MathF.Sin(t * MathF.PI * vibrato) * (vibrato > 1 ? 1 - t : 1);
    }
}
