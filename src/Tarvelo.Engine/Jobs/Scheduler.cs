namespace Tarvelo.Engine.Jobs;

/// <summary>Steps jobs once a frame. Every node has one, so that its jobs end with it.</summary>
public sealed class Scheduler
{
    readonly List<Job> jobs = [];
    readonly Node? owner;
    readonly Stage? stage;
    int due;
    bool closed;

    /// <summary>A scheduler that its owner ticks by hand.</summary>
    public Scheduler() { }

    internal Scheduler(Node owner) => this.owner = owner;

    internal Scheduler(Stage stage) => this.stage = stage;

    /// <summary>Whether any job is still to run.</summary>
    internal bool IsBusy => jobs.Count > 0;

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

    /// <summary>Runs an action on the frame thread once the task has ended, however it ended.</summary>
    public Job When(Task task, Action action) => Start(Then(Wait.For(task), action));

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

    internal void Step(float seconds)
    {
        for (var i = 0; i < due; i++)
        {
            if (!jobs[i].IsDone && jobs[i].Scheduler == this)
                jobs[i].StepGuarded(seconds * jobs[i].Rate);
        }
    }

    /// <summary>The soonest that any job is due, as <see cref="Job.SecondsUntilDue"/> counts it, in the frame's time.</summary>
    internal float SecondsUntilDue(bool shown)
    {
        var soonest = float.PositiveInfinity;
        foreach (var job in jobs)
        {
            if (!job.IsDone && job.Scheduler == this)
                soonest = Math.Min(soonest, job.SecondsUntilDue(shown) / job.Rate);
        }

        return soonest;
    }

    /// <summary>Wakes the stage's loop once a task that a job waits for has ended on another thread.</summary>
    internal void WakeAfter(Task task)
    {
        if ((stage ?? owner?.Stage)?.Queue is { } queue)
            queue.WakeAfter(task);
        else
            task.ContinueWith(_ => (stage ?? owner?.Stage)?.Queue.Wake(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
    }

    TJob Add<TJob>(TJob job) where TJob : Job
    {
        job.Scheduler = this;
        if (closed)
        {
            job.Stop();
            return job;
        }

        jobs.Add(job);
        if (jobs.Count == 1)
            owner?.Stage?.HasWork(owner);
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
