namespace Tarvelo.Engine.Tweens;

/// <summary>Tweens on one time line, played once. A tween that is added no longer runs by itself.</summary>
public sealed class Sequence() : Tween(0, null)
{
    readonly List<(float Start, Tween Tween)> parts = [];
    float lastStart;

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastStart = Duration;
        return Join(tween);
    }

    /// <summary>Plays <paramref name="tween"/> together with the one appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tween.Scheduler = null;
        parts.Add((lastStart, tween));
        Duration = Math.Max(Duration, lastStart + tween.TotalTime);
        return this;
    }

    public Sequence Pause(float seconds) => Append(new Tween(seconds, null));

    public Sequence Call(Action action) => Append(new Tween(0, null).OnComplete(action));

    private protected override void Apply(float progress)
    {
        foreach (var (start, tween) in parts)
        {
            if (!IsDone)
                tween.Seek(progress < 1 ? progress * Duration - start : tween.TotalTime);
        }
    }
}
