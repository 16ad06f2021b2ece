namespace Tarvelo.Engine.Contexts;

/// <summary>Something whose subscriptions and jobs end when it does.</summary>
public abstract class Subscriber
{
    List<Action>? cleanups;

    protected void Listen(Signal signal, Action listener)
    {
        signal.AddListener(listener);
        Defer(() => signal.RemoveListener(listener));
    }

    protected void Listen<T>(Signal<T> signal, Action<T> listener)
    {
        signal.AddListener(listener);
        Defer(() => signal.RemoveListener(listener));
    }

    protected void Listen<T1, T2>(Signal<T1, T2> signal, Action<T1, T2> listener)
    {
        signal.AddListener(listener);
        Defer(() => signal.RemoveListener(listener));
    }

    /// <summary>Ties a job of another scheduler to this object's life.</summary>
    protected Job Own(Job job)
    {
        Defer(job.Stop);
        return job;
    }

    /// <summary>Runs <paramref name="cleanup"/> when this object ends.</summary>
    protected void Defer(Action cleanup) => (cleanups ??= []).Add(cleanup);

    private protected void RunCleanups()
    {
        var due = cleanups;
        cleanups = null;
        due?.ForEach(cleanup => Log.Guard("Subscriber/Cleanup", cleanup));
    }
}
