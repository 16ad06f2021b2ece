/*
 * Drives the leaderboard screen: it chooses the board, asks for its pages and shows what arrives.
 * Select shows the rows already held and requests a page on a first visit or after a failure;
 * scrolling and the retry button lead to LoadPage too. Replies come back as signals, after the
 * command has put the rows into the shared model.
 */
namespace Tarvelo.Client.Account;

sealed class LeaderboardScreenMediator(LeaderboardScreenView view, ILeaderboardModel boards, PanelSignals panels, ServerSignals server,
    ViewSignals views) : Mediator
{
    /// <summary>
    /// Boards that have been opened since this mediator was made, so that coming back to one does
    /// not request its first page again.
    /// </summary>
    readonly HashSet<LeaderboardType> asked = [];
    /// <summary>
    /// Holds the lists themselves, as that is what PageFailed passes along.
    /// </summary>
    readonly HashSet<object> failed = [];
    LeaderboardType selected;
    bool isLoading;

    PagedList<LeaderboardVo> Board => boards.GetLeaderboard(selected);

    protected override void OnRegister()
    {
        view.BackClick += () => panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
        view.BadgeButtonClick += () => panels.OpenPanel.Dispatch(new PopupVo(PanelNames.BadgePopup));
        view.BoardClick += Select;
        view.List.MoreWanted += () =>
        {
            // ReachEnd is not called while a page is loading, because the first test stops the
            // condition.
            if (!isLoading && Board.ReachEnd())
                LoadPage();
        };
        view.List.RetryClick += LoadPage;
        Listen(views.RefreshLeaderboard, OnPage);
        Listen(views.PageFailed, OnPageFailed);
    }

    protected override void OnStart() => Select(LeaderboardType.Daily);

    void Select(LeaderboardType type)
    {
        selected = type;
        Board.Rewind();
        view.List.ShowLoading(clear: true);
        view.ShowBoard(Board.Rows);
        // Add gives true just once for a type, which makes the first visit load.
        if (asked.Add(type) || failed.Contains(Board))
            LoadPage();
        else if (isLoading)
            view.List.ShowLoading();
    }

    void LoadPage()
    {
        Log.Info("LoadaData");
        isLoading = true;
        // Cleared before the new try, or the old failure would be shown again when the page
        // arrives.
        failed.Remove(Board);
        view.List.ShowLoading();
        server.GetLeaderboard.Dispatch(selected, new LeaderboardRequestVo());
    }

    void OnPage()
    {
        isLoading = false;
        view.ShowBoard(Board.Rows);
        // The list begins below the podium, so an index on the board is that many places too high
        // for it: with three places, 20 becomes 17.
        view.List.Reveal(Board.PreviousLastIndex - Podium.Places);
        ShowAnyFailure();
    }

    void OnPageFailed(object board)
    {
        isLoading = false;
        failed.Add(board);
        ShowAnyFailure();
    }

    /// <summary>
    /// Checked after a good page as well, since that page may be for another board than the one on
    /// show.
    /// </summary>
    void ShowAnyFailure()
    {
        if (failed.Contains(Board))
            view.List.ShowFailure();
    }
}
