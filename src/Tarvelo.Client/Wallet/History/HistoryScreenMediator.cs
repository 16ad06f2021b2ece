/*
 * Ties a tabbed history screen to the model's paged lists and to the server signals. On
 * registering, the subclass's AddTabs joins each list to its view and its request through a Pager.
 * Choosing a tab shows it and starts its pager. Refresh signals and page failures are handed to
 * every pager, whichever list they concern.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>Starts each tab's list from the server's first page when the tab is first chosen.</summary>
abstract class HistoryScreenMediator(
    HistoryScreenView view, PanelSignals panels, ServerSignals server, ViewSignals views, IHistoryModel history) : Mediator
{
    /// <summary>
    /// Holds one pager per tab, in the order of the AddTab calls. The tab number that comes from
    /// the view is the index here, so both orders must match.
    /// </summary>
    readonly List<Pager> pagers = [];

    protected override void OnRegister()
    {
        AddTabs();
        view.TabChosen += Select;
        view.ViewButtonClicked += record =>
        {
            Log.Info(DetailsLine);
            panels.OpenPanel.Dispatch(record);
        };
        view.BackClick += () =>
        {
            Log.Info("Close Button");
            panels.Back.Dispatch();
        };
        Listen(views.RefreshTransactionHistory, Refresh);
        Listen(views.RefereshGameHistory, Refresh);
        Listen(views.RefershTournamentHistory, Refresh);
        Listen(views.PageFailed, list => pagers.ForEach(pager => pager.Fail(list)));
    }

    /// <summary>Written when a row's details are asked for.</summary>
    protected abstract string DetailsLine { get; }

    /// <summary>
    /// Goes through the virtual Select, so whatever an override adds also runs when the screen
    /// opens.
    /// </summary>
    protected override void OnStart() => Select(0);

    /// <summary>Adds a list for each of the view's tabs, in their order.</summary>
    protected abstract void AddTabs();

    protected virtual void Select(int tab)
    {
        view.ShowTab(tab);
        pagers[tab].Start();
    }

    protected void AddGames(Func<GameHistoryVo, HistoryLine> describe, Phrase empty) =>
        AddTab(history.GameHistory, () => server.GetGameHistory.Dispatch(new()), (game, _) => describe(game),
            new(empty, T("Play a game and it will show up here."), "die-cube"));

    protected void AddTournaments(Func<TournamentHistoryDataVo, HistoryLine> describe, Phrase empty) =>
        AddTab(history.TournamentHistory, server.GetTournamentHistory.Dispatch, (tournament, _) => describe(tournament),
            new(empty, T("Finish a tournament and it will show up here."), "trophy"));

    /// <summary>
    /// The model must have a list for the type: the null check is waived here, unlike in
    /// TransactionHistoryRequestCommand.
    /// </summary>
    protected void AddMoney(
        TransactionHistoryType type, Func<TransactionHistoryVo, int, HistoryLine> describe, EmptyHistory empty) =>
        AddTab(history.GetTransactionHistory(type)!, () => server.GetTransactionHistory.Dispatch(type, new() { type = $"{type}" }),
            describe, empty);

    void Refresh() => pagers.ForEach(pager => pager.Refresh());

    void AddTab<TItem>(PagedList<TItem> list, Action request, Func<TItem, int, HistoryLine> describe, EmptyHistory empty)
    {
        // The list belongs to the history model and not to this screen, so rows left in it would
        // otherwise stand before the first page.
        list.Clear();
        pagers.Add(Pager.Join(list, view.AddList(describe, empty), request));
    }
}
