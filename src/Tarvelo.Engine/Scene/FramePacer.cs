namespace Tarvelo.Engine.Scene;

/// <summary>How a host waits for the next frame.</summary>
/// <param name="Delay">How long; <see cref="Timeout.InfiniteTimeSpan"/> for as long as nothing wakes it.</param>
/// <param name="Asleep">Whether a wake (input, a post to the stage's queue) ends the wait early.</param>
public readonly record struct FrameWait(TimeSpan Delay, bool Asleep);

/// <summary>
/// Decides between a stage's two states after each frame. While anything in sight moves, the renderer has work left or the player
/// has just acted, frames come at the display's rate, counted from when the last was due. Otherwise the host sleeps until the
/// earliest timer, or until a post or input wakes it, and then a frame runs at once, though never sooner than one display
/// interval after the last. The host only waits as it is told.
/// </summary>
public sealed class FramePacer(Stage stage)
{
    /// <summary>Out of sight (the window minimised), what moves is still stepped this often, so that what waits on it goes on.</summary>
    public static readonly TimeSpan HiddenInterval = TimeSpan.FromSeconds(1 / 15.0);

    /// <summary>How long after input the display's rate is kept: a pointer's next move should not find the loop asleep.</summary>
    public static readonly TimeSpan AfterInput = TimeSpan.FromSeconds(0.25);

    long due = stage.Clock.GetTimestamp();
    long heardAt = long.MinValue;

    /// <summary>The display's refresh interval.</summary>
    public TimeSpan Interval { get; set; } = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>How long to wait after a frame that the stage has ticked and the host has drawn.</summary>
    /// <param name="heard">The frame took input.</param>
    /// <param name="drawingPending">The renderer has work left that the next frame does.</param>
    /// <param name="inSight">The window shows the stage.</param>
    public FrameWait Next(bool heard, bool drawingPending, bool inSight = true)
    {
        var clock = stage.Clock;
        var now = clock.GetTimestamp();
        if (heard)
            heardAt = now;

        var demand = stage.Demand;
        var acting = heardAt != long.MinValue && clock.GetElapsedTime(heardAt, now) < AfterInput;
        if (stage.Queue.IsWoken || (inSight && (demand.Animating || drawingPending || acting)))
            return new FrameWait(Paced(now), Asleep: false);

        var timer = demand.Animating ? HiddenInterval : demand.Timer ?? Timeout.InfiniteTimeSpan;
        if (timer == Timeout.InfiniteTimeSpan)
            return new FrameWait(timer, Asleep: true);

        var left = timer - clock.GetElapsedTime(stage.TickedAt, now);
        return new FrameWait(left > TimeSpan.Zero ? left : TimeSpan.Zero, Asleep: true);
    }

    /// <summary>After a sleep: how long until a frame may run, one display interval after the last.</summary>
    public TimeSpan Paced() => Paced(stage.Clock.GetTimestamp());

    // Counting from when the last frame was due keeps the rate exact; a late frame is not made up for.
    TimeSpan Paced(long now)
    {
        var clock = stage.Clock;
        due += (long)(Interval.TotalSeconds * clock.TimestampFrequency);
        if (due < now)
            due = now;
        return clock.GetElapsedTime(now, due);
    }
}
