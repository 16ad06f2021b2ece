namespace Tarvelo.Testing;

/// <summary>A frame run as the window runs it: when it began, in seconds from the start of the run, and whether a sleep came before it.</summary>
public readonly record struct PacedFrame(double At, bool Slept);

sealed partial class Journey
{
    /// <summary>
    /// Runs frames as the window's loop does, drawn and spaced as the stage's pacer says, at sixty frames a second. A sleep passes
    /// a millisecond at a time, so that whatever the server sends meanwhile, or <paramref name="meanwhile"/> does with the time
    /// slept so far, can end it as it would end the window's.
    /// </summary>
    public List<PacedFrame> RunPaced(double seconds, Action<double>? meanwhile = null)
    {
        var pacer = new FramePacer(Stage);
        var (start, frames) = (Time.GetTimestamp(), new List<PacedFrame>());
        double Now() => Time.GetElapsedTime(start).TotalSeconds;

        while (Now() < seconds)
        {
            var wait = pacer.Next(heard: false, Host.Renderer.HasPendingWork);
            if (wait.Asleep)
            {
                var until = wait.Delay == Timeout.InfiniteTimeSpan ? seconds : Now() + wait.Delay.TotalSeconds;
                while (Now() < until && !Stage.Queue.IsWoken)
                {
                    Time.Advance(TimeSpan.FromMilliseconds(1));
                    meanwhile?.Invoke(Now());
                }

                if (Now() >= seconds)
                    break;
                wait = wait with { Delay = pacer.Paced() };
            }

            Time.Advance(wait.Delay);
            frames.Add(new PacedFrame(Now(), wait.Asleep));
            Entering?.Invoke();
            Stage.Tick();
            Host.Draw();
            ThrowIfSwallowed();
            Ticked?.Invoke();
        }

        return frames;
    }
}
