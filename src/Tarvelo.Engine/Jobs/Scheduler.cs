namespace Tarvelo.Engine.Jobs;

/// <summary>Steps jobs once a frame. Every node has one, so that its jobs end with it.</summary>
public sealed class Scheduler
{
    readonly List<Job> jobs = [];
    int due;
    bool closed;

    /// <summary>Starts a routine; its first step runs inside this call.</summary>
    public Job Start(IEnumerable<Wait> routine)
    {
        var job = Add(new Routine(routine));
        job.StepGuarded(0);
        return job;
    }

    /// <summary>Runs an action after a delay, on a later frame even when the delay is zero.</summary>
    public Job After(float seconds, Action action) => Start(Then(Wait.Seconds(seconds), action));

    public Job When(Func<bool> condition, Action action) => Start(Then(Wait.Until(condition), action));

    /// <summary>Runs an action now and then once every interval.</summary>
    public Job Every(float seconds, Action action) => Start(Repeat(seconds, action));

    public TTween Play<TTween>(TTween tween) where TTween : Tween => Add(tween);

    public void StopAll() => jobs.ForEach(job => job.Stop());

    public void StopTweens()
    {
        foreach (var job in jobs)
        {
            if (job is Tween)
                job.Stop();
        }
    }

    /// <summary>One frame of a scheduler that belongs to no node.</summary>
    public void Tick(float seconds)
    {
        BeginFrame();
        Step(seconds);
    }

    /// <summary>The owner is gone. A job that is started later ends at once, so that nothing waits on it for ever.</summary>
    internal void Close()
    {
        closed = true;
        StopAll();
    }

    /// <summary>Fixes which jobs this frame steps: one that starts during a frame is first stepped in the next.</summary>
    internal void BeginFrame()
    {
        due = 0;
        for (var i = 0; i < jobs.Count; i++)
        {
            if (!jobs[i].IsDone && jobs[i].Scheduler == this)
                jobs[due++] = jobs[i];
        }

        jobs.RemoveRange(due, jobs.Count - due);
    }

    /// <returns>Whether a tween moved something that the eye follows.</returns>
    internal bool Step(float seconds)
    {
        var moved = false;
        for (var i = 0; i < due; i++)
        {
            if (!jobs[i].IsDone && jobs[i].Scheduler == this)
            {
                jobs[i].StepGuarded(seconds * jobs[i].Rate);
                moved |= jobs[i] is Tween { IsFollowed: true };
            }
        }

        return moved;
    }

    TJob Add<TJob>(TJob job) where TJob : Job
    {
        job.Scheduler = this;
        if (closed)
            job.Stop();
        else
            jobs.Add(job);
        return job;
    }

    static IEnumerable<Wait> Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    static IEnumerable<Wait> Repeat(float seconds, Action action)
    {
        while (true)
        {
            action();
            yield return Wait.Seconds(seconds);
        }
    }
}
