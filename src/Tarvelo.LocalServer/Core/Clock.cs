namespace Tarvelo.LocalServer.Core;

/// <summary>The server's time, and timers whose work runs inside the gate.</summary>
sealed class Clock(TimeProvider time, Gate gate)
{
    // A fake clock would run a timer that is already due inside the call that sets it.
    static readonly TimeSpan ShortestDelay = TimeSpan.FromMilliseconds(1);

    // A system timer that nothing refers to is collected before it fires.
    readonly HashSet<Alarm> pending = [];

    public DateTimeOffset Now => time.GetUtcNow();

    /// <summary>Runs the work once, later. Disposing the result cancels it.</summary>
    public IDisposable After(TimeSpan delay, Action work)
    {
        var alarm = new Alarm(pending);
        pending.Add(alarm);
        alarm.Timer = time.CreateTimer(_ => gate.Guard(Ring), null, delay < ShortestDelay ? ShortestDelay : delay,
            Timeout.InfiniteTimeSpan);
        return alarm;

        void Ring()
        {
            if (!pending.Contains(alarm))
                return;
            alarm.Dispose();
            work();
        }
    }

    public IDisposable At(DateTimeOffset moment, Action work) => After(moment - Now, work);

    public void CancelAll()
    {
        foreach (var alarm in pending.ToList())
            alarm.Dispose();
    }

    sealed class Alarm(HashSet<Alarm> pending) : IDisposable
    {
        public ITimer? Timer { get; set; }

        public void Dispose()
        {
            pending.Remove(this);
            Timer?.Dispose();
        }
    }
}
