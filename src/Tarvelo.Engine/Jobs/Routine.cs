namespace Tarvelo.Engine.Jobs;

sealed class Routine : Job
{
    readonly Stack<IEnumerator<Wait>> calls = new(1);
    object? awaited;
    float remaining;

    public Routine(IEnumerable<Wait> steps) => calls.Push(steps.GetEnumerator());

    bool IsWaiting => remaining > 1e-4f || awaited switch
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
                calls.Push(inner.GetEnumerator());
            else if (awaited is not Job { IsDone: true })
                return;
        }

        Stop();
    }
}
