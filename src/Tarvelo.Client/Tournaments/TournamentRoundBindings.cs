/*
 * Ties the panels of the rounds and results to their mediators, and the signals to their commands.
 * An answer takes a second signal back: the lost screen dispatches GetTournamentMyRank, its
 * command fetches the rank, and OnFetchMyRank brings it to the screen.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>Everything from a tournament's first round on: the calls, the screens between rounds, the results.</summary>
static class TournamentRoundBindings
{
    public static void Bind(Context context)
    {
        context.Panel<TournamentRoundWaitingScreenView, TournamentRoundWaitingScreenMediator>(
            PanelNames.TournamentRoundStartWaitingScreen);
        context.Panel<BingoScreenView, BingoScreenMediator>(PanelNames.TournamentBingoScreen);
        context.Panel<TournamentWinningScreenView, TournamentWinningScreenMediator>(PanelNames.TournamentWonScreen);
        context.Panel<TournamentLostScreenView, TournamentLostScreenMediator>(PanelNames.TournamentLostScreen);
        context.Panel<TournamentResultScreenView, TournamentResultScreenMediator>(PanelNames.TournamentResultScreen);
        context.Panel<TournamentLeaderboardScreenView, TournamentLeaderboardScreenMediator>(PanelNames.TournamentLeaderboardScreen);
        // The mediators of the won, lost and result screens take this in their constructors to
        // open other screens.
        context.Share<TournamentScreens>();

        var socket = context.Get<SocketSignals>();
        // These three commands are started by socket signals, not by a request from a screen.
        context.On(socket.JoinWaitingTournamentRound).Run<TournamentRoundWillStartCommand>();
        context.On(socket.TournamentWillStartNotification).Run<TournamentWillStartResCommand>();
        context.On(socket.OnTournamentForceTerminated).Run<TournamentTerminatedCommand>();

        var server = context.Get<ServerSignals>();
        context.On(server.GetTournamentCompleteStatus).Run<CheckTournamentCompleteStatusCommand>();
        context.On(server.GetTournamentRound).Run<TournamentGetRoundDeatilsCommand>();
        // Dispatched when the lost screen opens and again whenever the socket connects, so the
        // command can run several times for one screen.
        context.On(server.GetTournamentMyRank).Run<TournamentMyRankCommand>();
        // Runs when the result screen opens and on each retry.
        context.On(server.GetFinishedTournamentResult).Run<TournamentResultCommand>();
        context.On(server.GetTournamentLeaderboard).Run<TournamentLeaderboardRequestCommand>();
        context.On(context.Get<AppSignals>().CheckCanPlayTournament).Run<CheckCanPlayingTournament>();
    }
}
