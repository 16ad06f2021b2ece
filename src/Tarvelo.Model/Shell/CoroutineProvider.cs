namespace Tarvelo.Model.Shell;

/// <summary>
/// The shared scheduler of services, models and commands. Its jobs outlive the screen that started them, and all of them are
/// stopped when a game closes.
/// </summary>
public interface ICoroutineProvider
{
    /// <summary>The routine's first step runs inside this call.</summary>
    Job StartCoroutine(IEnumerable<Wait> routine);

    void StopCoroutine(Job? job);

    void StopAllCoroutines();

    /// <summary>Runs the action once after the delay, never inside this call.</summary>
    Job Schedule(float seconds, Action action);

    /// <summary>Runs the action once, in the first later frame in which the condition holds.</summary>
    Job WaitUntil(Func<bool> condition, Action action);
}

/// <param name="host">The app root's scheduler. Not the stage's own, whose jobs must survive the closing of a game.</param>
public sealed class CoroutineProvider(Scheduler host) : ICoroutineProvider
{
    public Job StartCoroutine(IEnumerable<Wait> routine) => host.Start(routine);

    public void StopCoroutine(Job? job) => job?.Stop();

    public void StopAllCoroutines() => host.StopAll();

    public Job Schedule(float seconds, Action action) => host.After(seconds, action);

    public Job WaitUntil(Func<bool> condition, Action action) => host.When(condition, action);
}
