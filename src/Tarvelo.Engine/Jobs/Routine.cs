namespace Tarvelo.Engine.Jobs;

sealed class Routine : Job
{
    readonly Stack<IEnumerator<Wait>> calls = new(1);
    object? awaited;
    float remaining;

    public Routine(IEnumerable<Wait> steps) => calls.Push(steps.GetEnumerator());

    bool IsWaiting => remaining > 1e-4f || IsAwaiting;

    bool IsAwaiting => awaited switch
    {
        Func<bool> condition => !condition(),
        Task task => !task.IsCompleted,
        Job job => !job.IsDone,
        _ => false,
    };

    internal override void Step(float seconds)
    {
        remaining -= seconds;
        if (!IsWaiting)
            RunToNextWait();
    }

    // A condition is read on the frame thread, so a frame that runs anything reads it again at its end: it holds then, or only
    // something that wakes the loop (input, a post, a timer) can make it hold. The awaited job says for itself when it is due.
    internal override float SecondsUntilDue(bool shown) =>
        IsDone ? float.PositiveInfinity
        : remaining > 1e-4f ? remaining
        : awaited is null || !IsAwaiting ? 0
        : float.PositiveInfinity;

    void RunToNextWait()
    {
        while (!IsDone && calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                calls.Pop().Dispose();
                continue;
            }

            (remaining, awaited) = (steps.Current.Duration, steps.Current.Subject);
            if (awaited is IEnumerable<Wait> inner)
            {
                calls.Push(inner.GetEnumerator());
            }
            else if (awaited is Task { IsCompleted: false } task)
            {
                // The task ends on another thread, which wakes the loop rather than have every frame look.
                Scheduler?.WakeAfter(task);
                return;
            }
            else if (awaited is not Job { IsDone: true })
            {
                return;
            }
        }

        Stop();
    }
}
