/*
 * Checks how lists are loaded page by page and how leaderboards and histories build on that. A
 * list gives the query for its next page, takes the page through Append, and tells through
 * ReachEnd whether to ask again. The leaderboard model keeps one such list per round, and the
 * history model one per kind of history.
 */
namespace Tarvelo.Tests.Model.Server;

public sealed class PagedListTests
{
    [Fact]
    public void A_list_pages_to_its_total_and_then_asks_one_last_time()
    {
        var list = new PagedList<int>();
        var asked = new List<(string, int)>();
        do
        {
            asked.Add((list.NextQuery, list.PreviousLastIndex));
            // The pages hold 20, 20, 5 and 0 rows. After the third the total of 45 is reached, yet
            // ReachEnd still returns true once, so the fourth query starts at 45.
            list.Append(Page(skip: list.Rows.Count, count: Math.Min(20, 45 - list.Rows.Count), total: 45));
        }
        while (list.ReachEnd());

        Assert.Equal([("?skip=0&count=20", 0), ("?skip=20&count=20", 20), ("?skip=40&count=20", 40), ("?skip=45&count=20", 40)], asked);
        Assert.Equal(Enumerable.Range(0, 45), list.Rows);

        list.Clear();
        Assert.Equal(("?skip=0&count=20", 0, true), (list.NextQuery, list.PreviousLastIndex, list.HasNextPage));
    }

    [Fact]
    public void A_total_that_shrinks_below_the_rows_held_ends_the_paging()
    {
        var list = new PagedList<int>();
        list.Append(Page(skip: 0, count: 20, total: 12));

        // Two calls without a new page differ, because ReachEnd changes state: the first allows a
        // last request and the second ends the paging.
        Assert.Equal((true, false), (list.ReachEnd(), list.ReachEnd()));
    }

    [Fact]
    public void A_tournament_leaderboard_keeps_rounds_apart_and_a_first_page_replaces_its_round()
    {
        var signals = new ViewSignals();
        var announced = new List<int>();
        signals.RefreshTournamentLeaderboard.AddListener(announced.Add);
        var model = new TournamentLeaderboardModel(signals);
        model.Initialise("t1", 2);

        // A page with skip 0 replaces the rows of its round, so "old" gives way to "a", and skip 1
        // appends "b". Round 3 lies beyond the two rounds set up, so its row is dropped without a
        // signal.
        foreach (var (round, skip, name) in new[] { (1, 0, "old"), (1, 0, "a"), (1, 1, "b"), (2, 0, "c"), (3, 0, "stray") })
            model.AddToLeaderboard(round, new() { items = [new() { userName = name }], meta = { skip = skip } });

        Assert.Equal(["a", "b"], model.GetLeaderboard(1).Rows.Select(row => row.userName));
        Assert.Equal("?skip=1&count=50", model.GetLeaderboard(2).NextQuery);
        Assert.Empty(model.GetLeaderboard(3).Rows);
        Assert.Equal([1, 1, 1, 2], announced);
    }

    [Fact]
    public void Transactions_are_cleared_apart_from_the_other_histories_until_logout()
    {
        var history = new HistoryModel(new ViewSignals());
        history.AddToHistory(TransactionHistoryType.Deposit, new() { items = [new()] });
        history.AddToHistory(TransactionHistoryType.Game, new() { items = [new()] });
        history.AddToGameHistory(new() { items = [new()] });
        history.AddToTournamentHistory(new() { items = [new()] });
        history.AddToReferralHistory(new() { items = [new()] });
        int[] Counts() =>
        [
            history.GetTransactionHistory(TransactionHistoryType.Deposit)!.Rows.Count,
            history.GameHistory.Rows.Count, history.TournamentHistory.Rows.Count, history.ReferralHistory.Rows.Count,
        ];

        Assert.Equal([1, 1, 1, 1], Counts());
        history.ClearHistory();
        // ClearHistory empties the transactions alone; the other three lists last until Clear.
        Assert.Equal([0, 1, 1, 1], Counts());
        history.Clear();
        Assert.Equal([0, 0, 0, 0], Counts());
    }

    static Page<int> Page(int skip, int count, int total) =>
        new() { items = [.. Enumerable.Range(skip, count)], meta = { skip = skip, totalCount = total } };
}
