/*
 * Binds app-wide signals to the commands that open, reconnect to, leave and finish a game. The
 * chains marked InSequence run one command after another, and one that fails ends its chain, so
 * the checks stand before the steps that they guard.
 */
namespace Tarvelo.Client.Game;

/// <summary>The ways into and out of a game, which must work while none is open. The rest is in <see cref="GameContext"/>.</summary>
static class GameBindings
{
    public static void Bind(Context context)
    {
        GameViewBindings.BindApp(context);
        // Shared, so that each OpenGameCommand sees the load that an earlier one began and joins
        // it.
        context.Share<GameOpening>();
        context.Share<TurnGate>();

        var app = context.Get<AppSignals>();
        context.On(app.OpenGame).Run<OpenGameCommand>();
        context.On(app.RoundCompleted).Run<GameCompletedCommand>();
        context.On(app.LeaveWaitingTable).Run<LeaveWaitingTableResCommand>();
        context.On(app.GameDiscarded).Run<GameDiscardedCommand>();
        context.On(context.Get<PanelSignals>().OpenPanel).Run<ResultShownCommand>();

        var socket = context.Get<SocketSignals>();
        context.On(socket.SendLeaveTable).Run<LeaveTableReqCommand>();
        context.On(socket.SendLeaveWaitingTable).Run<LeaveWaitingTableReqCommand>();
        // Opening comes last, once the reconnect step has run. GameContext binds ReconnectGame to
        // a chain of its own, which syncs the table instead.
        context.On(socket.ReconnectGame).Run<CheckIfPlayingCommand>().Run<GameReconnectCommand>().Run<OpenGameCommand>().InSequence();
        context.On(socket.JoinWaitingReconnect).Run<JoinWaitingReconnectCommand>();
        context.On(socket.ReconnectTournament)
            .Run<TournamentReconnectCommand>().Run<CheckIfTournamentPlayingCommand>().Run<SyncTableCommand>().InSequence();
        context.On(socket.ForcedJoinTournament).Run<TournamentForceReconnectCommand>();
    }
}
