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
