namespace Tarvelo.Client.Account;

sealed class LeaderboardScreenMediator(LeaderboardScreenView view, ILeaderboardModel boards, PanelSignals panels, ServerSignals server,
    ViewSignals views) : Mediator
{
    readonly HashSet<LeaderboardType> asked = [];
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
            if (!isLoading && Board.ReachEnd())
                LoadPage();
        };
        Listen(views.RefreshLeaderboard, OnPage);
    }

    protected override void OnStart() => Select(LeaderboardType.Daily);

    void Select(LeaderboardType type)
    {
        selected = type;
        Board.Rewind();
        view.List.ShowLoading(clear: true);
        view.ShowBoard(Board.Rows);
        if (asked.Add(type))
            LoadPage();
        else if (isLoading)
            view.List.ShowLoading();
    }

    void LoadPage()
    {
        Log.Info("LoadaData");
        isLoading = true;
        view.List.ShowLoading();
        server.GetLeaderboard.Dispatch(selected, new LeaderboardRequestVo());
    }

    void OnPage()
    {
        isLoading = false;
        view.ShowBoard(Board.Rows);
        view.List.Reveal(Board.PreviousLastIndex - Podium.Places);
    }
}
