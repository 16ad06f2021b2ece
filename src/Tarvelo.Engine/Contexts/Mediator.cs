using System.Collections.Concurrent;
using System.Reflection;

namespace Tarvelo.Engine.Contexts;

/// <summary>
/// The logic of one view. Its context makes it when the view enters the stage, handing it the view through its constructor,
/// and removes it when the view is destroyed.
/// </summary>
public abstract class Mediator : Subscriber
{
    static readonly ConcurrentDictionary<Type, bool> Updating = new();

    Node view = null!;

    /// <summary>Whether this kind of mediator has an update of its own, for which its view is updated in every frame.</summary>
    internal bool HasOwnUpdate => Updating.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)])?.DeclaringType
            != typeof(Mediator));

    /// <summary>Jobs that end with the view.</summary>
    protected Scheduler Jobs => view.Jobs;

    protected virtual void OnRegister() { }

    /// <summary>Before the view's first frame, after the view's own start.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every frame while the view is shown.</summary>
    protected internal virtual void OnUpdate(float seconds) { }

    protected virtual void OnRemove() { }

    internal void Register(Node mediated)
    {
        view = mediated;
        Log.Guard("Mediator/OnRegister", OnRegister);
    }

    internal void Remove()
    {
        Log.Guard("Mediator/OnRemove", OnRemove);
        RunCleanups();
    }
}
