/*
 * Runs the tournament lobby: it turns tabs, filters, scrolling and pulling into list requests, and
 * replies into calls on the view. Requests go out through Fetch, which builds the query from the
 * section, the filter and the number of rows held. The answer returns as SetTournament or
 * PageFailed, after TournamentLobbyCommand has stored the page in the model. The rows live in the
 * model, so a new list begins by clearing them there.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentLobbyScreenMediator(
    TournamentLobbyScreenView view,
    ITournamentModel model,
    IUserModel user,
    IWalletModel wallet,
    AppSignals app,
    PanelSignals panels,
    ServerSignals server,
    SocketSignals socket,
    ViewSignals views) : Mediator
{
    /// <summary>
    /// Either empty or beginning with "&amp;", so that it can end the query without a separator.
    /// </summary>
    string filterString = "";
    /// <summary>
    /// The query sent last; OnReply compares replies with it.
    /// </summary>
    string endPoint = "";
    bool isFetchingData;

    List<TournamentItem> Items => model.Tournaments.Rows;

    protected override void OnRegister()
    {
        view.BackClick += () => panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
        view.WalletClick += () => panels.OpenPanel.Dispatch(new ScreenVo(PanelNames.WalletScreen) { RemoveLayer = false });
        view.RulesClick += () => panels.OpenPanel.Dispatch(new PopupVo(PanelNames.TournamentRulesPopup));
        view.SectionChosen += OnSection;
        view.QuickFilterChosen += OnQuickFilter;
        view.ApplyButtonClick += OnCustomFilter;
        view.RefreshClick += SwitchList;
        view.RetryClick += () => Fetch();
        view.EndReached += OnEndReached;
        view.Pulled += OnPulled;

        Listen(server.SetTournament, OnReply);
        Listen(views.PageFailed, OnPageFailed);
        Listen(app.RefreshTournamentUI, OnUpdated);
        Listen(socket.OnTournamentForceTerminated, OnTerminated);
        Listen(views.RefershTournamentLobby, SwitchList);
        Listen(views.RefereshWallet, ShowBalance);

        ShowBalance();
        SwitchList();
    }

    void ShowBalance() => view.ShowBalance(wallet.Wallet.totalAmount);

    void OnSection(TournamentSection section)
    {
        if (section == view.Section)
            return;
        // Set before SwitchList, since the query and the look of the cards both depend on it.
        view.Section = section;
        SwitchList();
    }

    void OnQuickFilter(string part)
    {
        // A custom filter can equal a quick one: a table size of 2 alone gives
        // "&noPlayersPerGame=2" in both. The list is then right already and is not fetched again.
        if (part == filterString)
            return;
        filterString = part;
        SwitchList();
    }

    // The old filter holds until here, so that closing the panel never leaves a list whose next page has another query.
    void OnCustomFilter()
    {
        if (view.CustomFilter.Filter == "")
        {
            view.CustomFilter.ErrorMessage = T("Please Select Value");
            return;
        }
        filterString = view.CustomFilter.Filter;
        view.ShowCustomFilterApplied();
        SwitchList();
    }

    void OnEndReached()
    {
        // While a page is under way, a second request would carry the same skip and ask for the
        // same rows.
        if (!isFetchingData && Items.Count < model.Tournaments.TotalCount)
            Fetch();
    }

    void OnPulled()
    {
        // Only the model is cleared, so the request starts at skip 0 while the old cards stay on
        // view until the reply.
        model.Tournaments.Clear();
        Fetch(pulled: true);
    }

    void SwitchList()
    {
        // Must precede Fetch, which takes skip from the number of rows: without it the new query
        // would start in the middle.
        model.Tournaments.Clear();
        view.ShowTournaments([], fromStart: true);
        Fetch();
    }

    void Fetch(bool pulled = false)
    {
        var (tab, order) = view.Section switch
        {
            TournamentSection.Upcoming => ("joinable=true", "sortBy=startAt"),
            TournamentSection.Joined => ("isActive=true", "sortBy=startAt"),
            _ => ("isActive=false", "sortDir=-1&sortBy=endAt"),
        };
        // With 8 rows held this asks for skip=8&count=4, the ninth to the twelfth tournament.
        endPoint = $"?{tab}&userId={Uri.EscapeDataString(user.User.profile.userId)}&skip={Items.Count}&count=4&{order}{filterString}";
        // Set before the dispatch, so that a reply arriving during it is not overwritten and
        // paging does not stall.
        isFetchingData = true;
        view.ShowLoading(pulled);
        server.GetTournament.Dispatch(endPoint);
    }

    void OnReply(string query)
    {
        isFetchingData = false;
        if (query == endPoint)
            view.ShowLoaded(Items);
        else
            Debugger.LogWarning($"The reply is not for the active tab, {view.Section}.");
    }

    void OnPageFailed(object list)
    {
        // PageFailed also serves the leaderboards, so the list is compared by reference to see
        // whether it is this one.
        if (list != model.Tournaments)
            return;
        isFetchingData = false;
        view.ShowFailure(Items);
    }

    void OnUpdated(TournamentDetailUpdatedVo update)
    {
        // Updates also come for tournaments that are not among the loaded rows; these are ignored.
        if (Items.Find(item => item.id == update.tournamentId) is not { } changed)
            return;
        changed.Apply(update);
        view.ShowTournaments(Items);
    }

    void OnTerminated(TournamentTerminatedResVo terminated)
    {
        if (Items.Find(item => item.id == terminated.tournamentId) is not { } gone)
        {
            Debugger.Log($"The terminated tournament {terminated.tournamentName} is not in the list.");
            return;
        }
        Items.Remove(gone);
        // During a fetch only the cards are redrawn, because ShowLoaded would hide the spinner too
        // early. Otherwise ShowLoaded is needed, to bring up the empty notice if the last row has
        // just gone.
        if (isFetchingData)
            view.ShowTournaments(Items);
        else
            view.ShowLoaded(Items);
    }
}
