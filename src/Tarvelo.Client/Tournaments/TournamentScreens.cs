/*
 * Opens the lobby, leaderboard and winners popup for the tournament code by dispatching panel
 * signals, so callers pass data and need no panel names.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>The places that the screens of a tournament under way lead to.</summary>
sealed class TournamentScreens(PanelSignals panels, ITournamentLeaderboardModel leaderboard, Sounds sounds)
{
    public void OpenLobby()
    {
        sounds.PlayMusic(clips => clips.AppMusic);
        panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
    }

    public void OpenLeaderboard(string tournamentId, int rounds, bool replacesScreen)
    {
        // The model gets its tournament and round count before the dispatch, so that the screen
        // can read them as it opens.
        leaderboard.Initialise(tournamentId, rounds);
        panels.OpenPanel.Dispatch(new ScreenVo(PanelNames.TournamentLeaderboardScreen) { RemoveLayer = replacesScreen });
    }

    public void OpenWinners(string name, List<WinningPrize> prizes) =>
        panels.OpenPanel.Dispatch(new TournamentWinnersPopupVo { tournamentName = name, winningPrizes = prizes });
}
