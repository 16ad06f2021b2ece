namespace Tarvelo.Engine.Contexts;

/// <summary>
/// Starts work elsewhere. A dispatch calls the listeners in the order they were added, then the commands that contexts bound
/// to the signal. An exception ends that dispatch and is logged; it never reaches the dispatcher.
/// </summary>
public abstract class SignalBase
{
    // Both arrays are replaced, never changed, so that a handler may subscribe or unsubscribe during a dispatch.
    Delegate[] listeners = [];
    Action<object?[]>[] bindings = [];

    public int ListenerCount => listeners.Length;

    internal void Bind(Action<object?[]> commands) => bindings = [.. bindings, commands];

    internal void Unbind(Action<object?[]> commands) => bindings = Array.FindAll(bindings, bound => bound != commands);

    private protected void Add(Delegate listener)
    {
        if (!listeners.Contains(listener))
            listeners = [.. listeners, listener];
    }

    private protected void Remove(Delegate listener) => listeners = Array.FindAll(listeners, added => !added.Equals(listener));

    private protected void Dispatch(object?[] arguments, Action<Delegate, object?[]> call)
    {
        try
        {
            var heard = listeners;
            foreach (var listener in heard)
            {
                if (heard == listeners || listeners.Contains(listener))
                    call(listener, arguments);
            }

            foreach (var commands in bindings)
                commands(arguments);
        }
        catch (Exception exception)
        {
            Log.Swallowed($"Signal/Dispatch/{arguments.Length}", exception);
        }
    }
}
