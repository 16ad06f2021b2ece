using System.Collections.Concurrent;

namespace Tarvelo.Engine.Jobs;

/// <summary>The way onto the frame thread: any thread may post, and the stage runs what was posted at the start of a frame.</summary>
public sealed class FrameQueue
{
    readonly ConcurrentQueue<Action> actions = new();

    public void Post(Action action) => actions.Enqueue(action);

    public void Drain()
    {
        for (var left = actions.Count; left > 0 && actions.TryDequeue(out var action); left--)
            Log.Guard("FrameQueue/Drain", action);
    }
}
