/*
 * Runs the wait before a tournament's next round. OnRegister shows the current tournament and asks
 * for the next round; the answer arrives in OnRoundFetched as a status, with the round itself read
 * from the gameplay model. A known start time begins a countdown that ends by showing PLAY, and
 * PLAY asks the socket to join.
 */
namespace Tarvelo.Client.Tournaments;

sealed class BingoScreenMediator(BingoScreenView view, IGameplayModel game, ITournamentModel tournaments, IServerModel clock,
    TournamentScreens screens, PanelSignals panels, ServerSignals server, SocketSignals socket, AppSignals app, ViewSignals views)
    : Mediator
{
    /// <summary>
    /// Taken once at construction, so the screen keeps to this tournament even if the model moves
    /// on to another.
    /// </summary>
    readonly TournamentDataVo tournament = game.CurrentTournamentData ?? new();
    Job? countdown;

    protected override void OnRegister()
    {
        game.Await(tournament);
        view.BackClick += screens.OpenLobby;
        view.OnClickPlayButton += Join;
        Listen(server.TournamentNextRoundDatafetched, OnRoundFetched);
        Listen(views.OpenLeaderboard,
            () => screens.OpenLeaderboard(tournament.tournamentId, tournament.roundInfo.roundNo, replacesScreen: false));
        Listen(app.GameReconnected, () => view.IsJoining = false);
        Listen(socket.ForceReconnectFailed, () => view.IsJoining = false);

        view.ShowTournament(tournament);
        server.GetTournamentRound.Dispatch(tournament.tournamentId, tournament.roundInfo.roundNo);
        panels.OpenPanel.Dispatch(new FooterPanelVo { ShowSettings = false, ShowHome = true, ShowHelpDesk = false });
    }

    void Join()
    {
        view.IsJoining = true;
        socket.ForcedJoinTournament.Dispatch(tournaments.selectedTounrnamentId);
    }

    void OnRoundFetched(long status)
    {
        // A second answer must not leave two countdowns writing to one label.
        countdown?.Stop();
        view.HideLoading();
        if (status == StatusCode.Success)
            countdown = Jobs.Start(CountDown(game.TournamentNextRoundVo!.startAt));
        else if (status == StatusCode.NotFound)
            view.ShowPlayButton();
    }

    /// <summary>
    /// Hours are not wrapped into days, so 26 hours left reads 26:00:00. A start that has already
    /// passed skips the loop and shows PLAY at once.
    /// </summary>
    IEnumerable<Wait> CountDown(string startAt)
    {
        while (clock.TimeUntil(startAt) is { Ticks: > 0 } left)
        {
            view.ShowTimeLeft($"{(long)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}");
            yield return Wait.Seconds(1);
        }

        view.ShowTimeLeft("0:00");
        view.ShowPlayButton();
    }
}
