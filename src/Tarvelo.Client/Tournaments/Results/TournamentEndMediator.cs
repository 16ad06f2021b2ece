/*
 * Registration wires the back click and the leaderboard signal, then opens the footer. A subclass
 * calls the base OnRegister first, adds its own listeners, and calls Report once it knows the
 * outcome.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>What the won and the lost screen share: the footer, the way home and the report of the outcome.</summary>
abstract class TournamentEndMediator(PanelView view, IGameplayModel game, TournamentScreens screens, Analytics analytics,
    PanelSignals panels, ViewSignals views) : Mediator
{
    /// <summary>
    /// Read once, when the mediator is built, so the screen keeps its tournament even if the model
    /// moves on to another. An empty one stands in for null.
    /// </summary>
    protected TournamentDataVo Tournament { get; } = game.CurrentTournamentData ?? new();

    protected IGameplayModel Game => game;

    protected TournamentScreens Screens => screens;

    protected ViewSignals Views => views;

    protected abstract bool LeaderboardReplacesScreen { get; }

    protected override void OnRegister()
    {
        view.BackClick += screens.OpenLobby;
        Listen(views.OpenLeaderboard,
            () => screens.OpenLeaderboard(Tournament.tournamentId, Tournament.roundInfo.roundNo, LeaderboardReplacesScreen));
        panels.OpenPanel.Dispatch(new FooterPanelVo { ShowSettings = false, ShowHome = true, ShowReferNEarn = false });
    }

    protected void Report(bool isChampion)
    {
        analytics.Send(isChampion ? "af_tournament_win" : "af_tournament_lose");
        // A pool that does not parse only skips the band event.
        if (Tournament.totalAmount.TryToAmount(out var pool))
            analytics.Send($"af_tournament_played_{Analytics.TournamentBand(pool)}");
        analytics.Send("af_gameplayed");
    }
}
