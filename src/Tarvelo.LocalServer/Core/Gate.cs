namespace Tarvelo.LocalServer.Core;

/// <summary>The one lock of the server. What changes during one pass through it is stored as one transaction.</summary>
sealed class Gate(Store store, Action<Exception>? onError)
{
    readonly Lock sync = new();
    int depth;

    public bool IsClosed { get; private set; }

    public void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public T Run<T>(Func<T> work)
    {
        lock (sync)
        {
            depth++;
            try
            {
                return work();
            }
            finally
            {
                if (--depth == 0 && !IsClosed)
                    store.Commit();
            }
        }
    }

    /// <summary>Runs work that a peer or a timer set off: a bug in it is reported and must not end the process.</summary>
    public void Guard(Action work)
    {
        try
        {
            Run(() =>
            {
                if (!IsClosed)
                    work();
            });
        }
        catch (Exception error) when (onError is not null)
        {
            onError(error);
        }
    }

    public void Close()
    {
        lock (sync)
        {
            IsClosed = true;
            store.Dispose();
        }
    }
}
