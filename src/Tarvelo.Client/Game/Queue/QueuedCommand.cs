using Tarvelo.Client.Server;

namespace Tarvelo.Client.Game;

/// <summary>
/// Shows one event of the <see cref="GameEventQueue"/>, and lets the next one go exactly once, at its timeout if not before.
/// </summary>
abstract class QueuedCommand(Stage stage, GameSignals signals) : SocketCommand(stage)
{
    protected GameSignals Signals => signals;

    protected override void Execute()
    {
        Retain();
        Timeout = 5;
        base.Execute();
        Debugger.Log(DebugType.Command, GetType().Name);
    }

    protected override void OnTimeout()
    {
        base.OnTimeout();
        BeforeGivingUp();
        Complete();
    }

    protected virtual void BeforeGivingUp()
    {
    }

    // Released first: the completion may start the next event at once.
    protected void Complete()
    {
        if (HasEnded)
            return;
        Release();
        signals.ResCommandCompleted.Dispatch();
    }
}
