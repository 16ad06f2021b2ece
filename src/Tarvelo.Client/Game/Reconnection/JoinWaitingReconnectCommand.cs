/*
 * Takes a returning player back to the search for a table. The blocking overlay goes first,
 * whatever the record holds; the mode, amounts and waiting screen come back only for a known mode
 * and a search with time left.
 */
namespace Tarvelo.Client.Game;

sealed class JoinWaitingReconnectCommand(IGameplayModel game, IServerModel server, PanelSignals panels, ICrashService crashes,
    AppSignals app) : ReconnectCommand(game, server, panels, crashes)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(JoinWaitingReconnectCommand));
        var search = Arg<JoinWaitingReconnectResVo>();
        app.RemoveBlocker.Dispatch();
        if (!GameExtensions.TryReadMode(search.type, out var mode))
        {
            Crashes.Report($"Unknown mode in a reconnect record: {search.type}");
        }
        else if (SecondsUntil(search.timeout) > 0)
        {
            RestoreTerms(mode, search.winningAmount, search.betAmount, search.roomSize);
            ResumeSearch(search.timeout);
        }
    }
}
