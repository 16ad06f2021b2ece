/*
 * Shows the loss at once, then asks the server for the player's rank. The answer returns through
 * OnFetchMyRank and turns the screen into a win if the prize is above zero.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentLostScreenMediator(TournamentLostScreenView view, IGameplayModel game, TournamentScreens screens,
    Analytics analytics, PanelSignals panels, ViewSignals views, ServerSignals server, SocketSignals socket)
    : TournamentEndMediator(view, game, screens, analytics, panels, views)
{
    protected override bool LeaderboardReplacesScreen => true;

    protected override void OnRegister()
    {
        base.OnRegister();
        view.WinningsClick += () => Screens.OpenWinners(Tournament.tournamentName, Tournament.winningPrizes);
        // Listens before AskForRank runs, because an id that makes no path is answered without
        // waiting for the server.
        Listen(Views.OnFetchMyRank, OnMyRank);
        view.ShowLoss(Tournament, Game.PlayerColor);
        AskForRank();
        // The screen can open for want of an answer, and must not go on hiding a prize.
        Listen(socket.Connected, AskForRank);
        Report(isChampion: false);
    }

    void AskForRank() => server.GetTournamentMyRank.Dispatch(Tournament.tournamentId);

    void OnMyRank(TournamentMyRankVo mine)
    {
        view.HideLoading();
        // Only text that is not empty and does not parse is logged, and it leaves the loss on
        // screen.
        if (!mine.winAmount.TryToAmount(out var amount) && mine.winAmount.Length > 0)
            Debugger.LogError($"<Tournament lost screen> On Refresh My rank Exp : '{mine.winAmount}' is no amount");
        else if (amount > 0)
            view.ShowWin(Tournament, mine);
    }
}
