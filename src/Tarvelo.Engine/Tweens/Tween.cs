namespace Tarvelo.Engine.Tweens;

/// <summary>Drives a value from 0 to 1 over time. Usually made by <see cref="NodeTweens"/>, which also starts it.</summary>
public class Tween(float duration, Action<float>? apply) : Job
{
    /// <summary>How often an ambient tween shows a new value: enough for decoration that the eye does not follow.</summary>
    const float AmbientStepsASecond = 15;

    Ease ease;
    float delay;
    float elapsed;
    float unshown;
    bool started;
    bool repeats;
    bool swings;
    bool ambient;
    Action? onStart;
    Action? onComplete;

    public float Duration { get; private protected set; } = duration;

    public bool IsPaused { get; set; }

    internal float TotalTime => delay + Duration;

    public Tween Eased(Ease curve) => With(() => ease = curve);

    public Tween Delayed(float seconds) => With(() => delay = seconds);

    /// <summary>Repeats until stopped; with <paramref name="swing"/>, every other run goes backwards.</summary>
    public Tween Looped(bool swing = false) => With(() => (repeats, swings) = (true, swing));

    /// <summary>
    /// Decoration whose steps the eye cannot see, such as a gleam that sweeps over a lobby's card: it shows a new value only
    /// fifteen times a second, and asks for frames no more often. What moves on the game screen is never ambient.
    /// </summary>
    public Tween Ambient() => With(() => ambient = true);

    public Tween OnStart(Action action) => With(() => onStart += action);

    public Tween OnComplete(Action? action) => With(() => onComplete += action);

    internal override void Step(float seconds)
    {
        if (IsPaused)
            return;

        if (ambient)
        {
            unshown += seconds;
            // Some slack, so that a frame of a calm host, or four of a fast one, that comes a little early still shows a step.
            if (unshown < 0.95f / AmbientStepsASecond && started)
                return;
            (seconds, unshown) = (unshown, 0);
        }

        Seek(elapsed + seconds);
    }

    internal override float SecondsUntilDue(bool shown)
    {
        if (IsDone || IsPaused)
            return float.PositiveInfinity;
        if (elapsed < delay)
            return delay - elapsed;
        if (!shown)
            return repeats ? float.PositiveInfinity : TotalTime - elapsed;
        return ambient ? Math.Max(0, 1 / AmbientStepsASecond - unshown) : 0;
    }

    internal void Seek(float time)
    {
        elapsed = time;
        if (IsDone || time < delay)
            return;

        if (!started)
        {
            started = true;
            onStart?.Invoke();
        }

        var progress = Duration > 0 ? (time - delay) / Duration : 1;
        if (repeats)
        {
            var phase = progress % 2;
            elapsed = delay + phase * Duration;
            Apply(swings ? 1 - MathF.Abs(1 - phase) : phase % 1);
        }
        else if (progress < 0.9999f)
        {
            Apply(progress);
        }
        else
        {
            Apply(1);
            if (IsDone)
                return;

            Stop();
            onComplete?.Invoke();
        }
    }

    private protected virtual void Apply(float progress) => apply?.Invoke(progress < 1 ? ease.Apply(progress) : 1);

    Tween With(Action change)
    {
        change();
        return this;
    }
}
