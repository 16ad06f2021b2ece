namespace Tarvelo.Engine.Jobs;

/// <summary>Work that is spread over frames: a routine or a tween.</summary>
public abstract class Job
{
    /// <summary>True once the job has run to its end, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Scheduler? Scheduler { get; set; }

    /// <summary>How fast the job's time runs against the frame's: above 1 it hurries, as a board that must catch up does.</summary>
    public float Rate { get; set; } = 1;

    /// <summary>Ends the job where it stands; its remaining steps and its completion callbacks never run.</summary>
    public void Stop() => IsDone = true;

    internal abstract void Step(float seconds);

    /// <summary>
    /// How long, from the end of this frame, until the job has something to show or do: 0 for the next frame, which then comes at
    /// the display's rate, and infinity while it waits for something outside of time (a task ending wakes the loop by itself).
    /// </summary>
    /// <param name="shown">Whether what the job moves is in sight; out of sight, motion needs frames only where it ends.</param>
    internal abstract float SecondsUntilDue(bool shown);

    internal void StepGuarded(float seconds)
    {
        try
        {
            Step(seconds);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Swallowed("Job/Step", exception);
        }
    }
}
