namespace Tarvelo.Testing;

/// <summary>A frame run as the window runs it: when it began, in seconds from the start of the run, and whether a sleep came before it.</summary>
public readonly record struct PacedFrame(double At, bool Slept);

sealed partial class Journey
{
    /// <summary>
    /// Runs frames as the window's loop does, drawn and spaced as the stage's pacer says, at sixty frames a second. A wait passes
    /// a millisecond at a time, so that whatever the server sends meanwhile, or <paramref name="meanwhile"/> does with the time
    /// of the run so far, can end it as it would end the window's.
    /// </summary>
    public List<PacedFrame> RunPaced(double seconds, Action<double>? meanwhile = null)
    {
        // What the app left to other threads (the art it reads ahead) ends in real time, and its wake would land anywhere in the
        // run: it is taken first, so that the run shows only what the stage asks for itself.
        UntilBackground(() => Stage.Queue is { Awaited: 0, IsWoken: false });
        var pacer = new FramePacer(Stage);
        var (start, end, frames) = (Time.GetTimestamp(), TimeSpan.FromSeconds(seconds), new List<PacedFrame>());
        var step = TimeSpan.FromMilliseconds(1);
        TimeSpan Now() => Time.GetElapsedTime(start);

        while (Now() < end)
        {
            var wait = pacer.Next(heard: false, Host.Renderer.HasPendingWork);
            var slept = pacer.IsAsleep;
            if (wait.Wakes)
            {
                var until = wait.Delay == Timeout.InfiniteTimeSpan ? end : Now() + wait.Delay;
                while (Now() < until && !Stage.Queue.IsWoken)
                {
                    Time.Advance(until - Now() < step ? until - Now() : step);
                    meanwhile?.Invoke(Now().TotalSeconds);
                }

                if (Now() >= end)
                    break;
                wait = Stage.Queue.IsWoken ? pacer.Woken() : pacer.Elapsed();
            }

            if (wait.Delay > TimeSpan.Zero)
                Time.Advance(wait.Delay);
            frames.Add(new PacedFrame(Now().TotalSeconds, slept));
            Entering?.Invoke();
            Stage.Tick();
            Host.Draw();
            ThrowIfSwallowed();
            Ticked?.Invoke();
        }

        return frames;
    }
}
