/*
 * Puts typed methods for zero, one or two arguments over the untyped store in SignalBase. Dispatch
 * packs the values into one array, which the listeners' casts unpack and bound commands receive
 * whole.
 */
namespace Tarvelo.Engine.Contexts;

public sealed class Signal : SignalBase
{
    public void AddListener(Action listener) => Add(listener);

    public void RemoveListener(Action listener) => Remove(listener);

    public void Dispatch() => Dispatch([], static (listener, _) => ((Action)listener)());
}

public sealed class Signal<T> : SignalBase
{
    public void AddListener(Action<T> listener) => Add(listener);

    public void RemoveListener(Action<T> listener) => Remove(listener);

    /// <summary>
    /// The casts hold because AddListener admits only Action&lt;T&gt; and the array is filled from
    /// value here.
    /// </summary>
    public void Dispatch(T value) => Dispatch([value], static (listener, data) => ((Action<T>)listener)((T)data[0]!));
}

public sealed class Signal<T1, T2> : SignalBase
{
    public void AddListener(Action<T1, T2> listener) => Add(listener);

    public void RemoveListener(Action<T1, T2> listener) => Remove(listener);

    public void Dispatch(T1 first, T2 second) =>
        Dispatch([first, second], static (listener, data) => ((Action<T1, T2>)listener)((T1)data[0]!, (T2)data[1]!));
}
