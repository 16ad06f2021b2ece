namespace Tarvelo.Engine.Scene;

/// <summary>How a host waits for the next frame.</summary>
/// <param name="Delay">How long; <see cref="Timeout.InfiniteTimeSpan"/> for as long as nothing wakes it.</param>
/// <param name="Wakes">Whether an event (input, or a post to the stage's queue) ends the wait early; the host then asks
/// <see cref="FramePacer.Woken"/> how much of it is left.</param>
public readonly record struct FrameWait(TimeSpan Delay, bool Wakes);

/// <summary>
/// Decides between a stage's two states after each frame. While anything in sight moves, the renderer has work left or the player
/// has just acted, frames come at the display's rate, counted from when the last was due. Otherwise the host sleeps until the
/// earliest timer. Either way a post to the queue ends the wait: its frame runs at once, though never sooner than
/// <see cref="WokenGap"/> after the last began, and the display's rate then counts from it. Input ends a sleep, and its frame runs
/// one display interval after the last. The host only waits as it is told.
/// </summary>
public sealed class FramePacer(Stage stage)
{
    /// <summary>Out of sight (the window minimised), what moves is still stepped this often, so that what waits on it goes on.</summary>
    public static readonly TimeSpan HiddenInterval = TimeSpan.FromSeconds(1 / 15.0);

    /// <summary>How long after input the display's rate is kept: a pointer's next move should not find the loop asleep.</summary>
    public static readonly TimeSpan AfterInput = TimeSpan.FromSeconds(0.25);

    /// <summary>The least time between the starts of two frames when posts keep coming, so that a stream of them cannot spin.</summary>
    public static readonly TimeSpan WokenGap = TimeSpan.FromMilliseconds(3);

    long due = stage.Clock.GetTimestamp();
    long heardAt = long.MinValue;
    bool asleep;

    /// <summary>Whether the last wait that <see cref="Next"/> gave is a sleep, rather than the display's pace.</summary>
    public bool IsAsleep => asleep;

    /// <summary>The display's refresh interval.</summary>
    public TimeSpan Interval { get; set; } = TimeSpan.FromSeconds(1 / 60.0);

    TimeProvider Clock => stage.Clock;

    /// <summary>How long to wait after a frame that the stage has ticked and the host has drawn.</summary>
    /// <param name="heard">The frame took input.</param>
    /// <param name="drawingPending">The renderer has work left that the next frame does.</param>
    /// <param name="inSight">The window shows the stage.</param>
    public FrameWait Next(bool heard, bool drawingPending, bool inSight = true)
    {
        var now = Clock.GetTimestamp();
        if (heard)
            heardAt = now;

        if (stage.Queue.IsWoken)
            return Woken(now);

        var demand = stage.Demand;
        var acting = heardAt != long.MinValue && Clock.GetElapsedTime(heardAt, now) < AfterInput;
        asleep = !(inSight && (demand.Animating || drawingPending || acting));
        if (!asleep)
            return new FrameWait(Paced(now), Wakes: true);

        var timer = demand.Animating ? HiddenInterval : demand.Timer ?? Timeout.InfiniteTimeSpan;
        if (timer == Timeout.InfiniteTimeSpan)
            return new FrameWait(timer, Wakes: true);

        var left = timer - Clock.GetElapsedTime(stage.TickedAt, now);
        return new FrameWait(left > TimeSpan.Zero ? left : TimeSpan.Zero, Wakes: true);
    }

    /// <summary>An event ended the wait early: how much longer to wait, which nothing ends.</summary>
    public FrameWait Woken() => Woken(Clock.GetTimestamp());

    /// <summary>The wait ran its time: what is left of it, less than a millisecond, which nothing ends.</summary>
    public FrameWait Elapsed()
    {
        var now = Clock.GetTimestamp();
        return new FrameWait(asleep ? Paced(now) : Clock.GetElapsedTime(now, Math.Max(now, due)), Wakes: false);
    }

    FrameWait Woken(long now)
    {
        if (stage.Queue.IsWoken)
        {
            var soonest = stage.TickedAt + (long)(WokenGap.TotalSeconds * Clock.TimestampFrequency);
            due = Math.Max(now, soonest);
        }
        else if (asleep)
        {
            // Input ends a sleep; the display's rate still bounds how soon its frame comes.
            Paced(now);
        }

        asleep = false;
        return new FrameWait(Clock.GetElapsedTime(now, due), Wakes: false);
    }

    // Counting from when the last frame was due keeps the rate exact; a late frame is not made up for.
    TimeSpan Paced(long now)
    {
        due += (long)(Interval.TotalSeconds * Clock.TimestampFrequency);
        if (due < now)
            due = now;
        return Clock.GetElapsedTime(now, due);
    }
}
