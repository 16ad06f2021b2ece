namespace Tarvelo.Engine.Contexts;

/// <summary>
/// One unit of work, made anew for each dispatch of its signal. It ends when <see cref="Execute"/> returns, unless it called
/// <see cref="Retain"/>; then it ends with <see cref="Release"/> or <see cref="Fail"/>. Only the first end counts.
/// </summary>
public abstract class Command : Subscriber
{
    Action? next;
    bool executing;
    bool failed;

    /// <summary>The arguments of the signal that started the command.</summary>
    protected IReadOnlyList<object?> Data { get; private set; } = [];

    public bool IsRetained { get; private set; }

    public bool HasEnded { get; private set; }

    protected abstract void Execute();

    protected T Arg<T>(int index = 0) => SignalDataParser.Parse<T>(Data, index);

    protected void Retain() => IsRetained = !HasEnded;

    /// <summary>Ends the command; the next one of its sequence starts.</summary>
    protected void Release() => End(failure: false);

    /// <summary>Ends the command and the rest of its sequence.</summary>
    protected void Fail() => End(failure: true);

    internal void Run(object?[] data, Action? then)
    {
        Data = data;
        next = then;
        executing = true;
        Log.Guard("CommandBinder/executeCommand", Execute);
        executing = false;

        if (HasEnded)
            Continue();
        else if (!IsRetained)
            Release();
    }

    void End(bool failure)
    {
        if (HasEnded)
            return;

        HasEnded = true;
        IsRetained = false;
        failed = failure;
        RunCleanups();

        // A command that ends inside Execute finishes that call before the next one starts.
        if (!executing)
            Continue();
    }

    void Continue()
    {
        if (!failed)
            next?.Invoke();
    }
}
