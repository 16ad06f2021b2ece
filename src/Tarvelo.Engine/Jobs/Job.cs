namespace Tarvelo.Engine.Jobs;

/// <summary>Work that is spread over frames: a routine or a tween.</summary>
public abstract class Job
{
    /// <summary>True once the job has run to its end, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Scheduler? Scheduler { get; set; }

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
