using System.Collections.Concurrent;

namespace Tarvelo.Engine.Jobs;

/// <summary>
/// The way onto the frame thread: any thread may post, and the stage runs what was posted at the start of a frame. A post wakes a
/// frame loop that sleeps, so nothing posted waits for a timer.
/// </summary>
public sealed class FrameQueue
{
    readonly ConcurrentQueue<Action> actions = new();
    Action? waking;
    int woken;
    int awaited;

    /// <summary>
    /// Called on the posting thread, once between two drains, when work arrives: the host ends its sleep here. It must be quick
    /// and safe on any thread.
    /// </summary>
    public Action? Waking
    {
        get => Volatile.Read(ref waking);
        set => Volatile.Write(ref waking, value);
    }

    /// <summary>Whether anything was posted, or a wake asked for, since the last drain.</summary>
    public bool IsWoken => Volatile.Read(ref woken) != 0;

    /// <summary>How many tasks that jobs wait for are still running on other threads: each will wake the loop when it ends.</summary>
    public int Awaited => Volatile.Read(ref awaited);

    public void Post(Action action)
    {
        actions.Enqueue(action);
        Wake();
    }

    /// <summary>Asks for a frame with nothing to run in it: a task that a routine waits for has ended, or a deadline has come.</summary>
    public void Wake()
    {
        if (Interlocked.Exchange(ref woken, 1) == 0)
            Waking?.Invoke();
    }

    /// <summary>Wakes the loop when the task has ended, however it ended, and counts it in <see cref="Awaited"/> until then.</summary>
    public void WakeAfter(Task task)
    {
        Interlocked.Increment(ref awaited);
        task.ContinueWith(_ =>
        {
            Interlocked.Decrement(ref awaited);
            Wake();
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void Drain()
    {
        // Cleared before the count is read: whatever comes after it wakes the loop again, and whatever came before is run now.
        Volatile.Write(ref woken, 0);
        for (var left = actions.Count; left > 0 && actions.TryDequeue(out var action); left--)
            Log.Guard("FrameQueue/Drain", action);
    }
}
