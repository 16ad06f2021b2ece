/*
 * Connects the standings screen to the model and the server signals. The first choice of a round
 * creates its list and a Pager that asks for pages through GetTournamentLeaderboard; later choices
 * of it only switch the display. A refresh signal goes to the pager of its round, and then the
 * podium and the player's own row are drawn again.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentLeaderboardScreenMediator(TournamentLeaderboardScreenView view, ITournamentLeaderboardModel model,
    PanelSignals panels, ServerSignals server, ViewSignals views) : Mediator
{
    readonly Dictionary<int, Pager> pagers = [];
    int selectedRound;

    protected override void OnRegister()
    {
        view.BackClick += panels.Back.Dispatch;
        view.RoundChosen += Select;
        Listen(views.RefreshTournamentLeaderboard, round =>
        {
            pagers.GetValueOrDefault(round)?.Refresh();
            ShowSelected();
        });
        Listen(views.PageFailed, list =>
        {
            foreach (var pager in pagers.Values)
                pager.Fail(list);
        });
        if (model.TotalRounds <= 0)
            return;
        view.ShowRounds(model.TotalRounds);
        // Rounds count from 1, so the total is also the last round, the one in the first tab.
        Select(model.TotalRounds);
    }

    void Select(int round)
    {
        selectedRound = round;
        if (!pagers.ContainsKey(round))
        {
            // Stored before Start, so that a refresh raised during the first request finds the
            // pager.
            pagers[round] = Pager.Join(model.GetLeaderboard(round), view.AddList(round),
                () => server.GetTournamentLeaderboard.Dispatch(model.tournamentId, round));
            pagers[round].Start();
        }

        ShowSelected();
    }

    void ShowSelected() => view.ShowRound(
        selectedRound, model.GetLeaderboard(selectedRound).Rows, model.myPlayerLeaderboardData.GetValueOrDefault(selectedRound));
}
