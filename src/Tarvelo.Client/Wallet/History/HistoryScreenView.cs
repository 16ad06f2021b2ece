/*
 * Lays out a history screen: rows of tab buttons above a stack of lists. A press leaves as one
 * running tab number through TabChosen, and the list changes only when ShowTab is called. AddList
 * has to be called once per tab and in tab order, because ShowTab matches lists to tabs by
 * position.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>A screen of tabs, each with a paged list of its own.</summary>
abstract class HistoryScreenView : PanelView
{
    const int TabsInRow = 3;

    readonly Node lists = new Node().Growing();
    readonly Tabs[] tabRows;

    protected HistoryScreenView(Phrase title, params (Phrase Title, string? Glyph)[] tabs)
    {
        tabRows = [.. tabs.Chunk(TabsInRow).Select(row => new Tabs(row, height: 104))];
        // Row and column become one number: column 1 of row 1 is tab 1 * 3 + 1 = 4.
        foreach (var (row, tabRow) in tabRows.Index())
            tabRow.Chosen += column => TabChosen?.Invoke(row * TabsInRow + column);
        Content = Kit.Screen(title, OnBackClick,
            new Column { new Column(gap: 12) { tabRows }.Padded(Metrics.Margin, 32, Metrics.Margin, 12), lists });
    }

    public event Action<int>? TabChosen;

    /// <summary>Carries the request for the record of the row whose button was pressed.</summary>
    public event Action<PopupVo>? ViewButtonClicked;

    /// <summary>Adds the next tab's list.</summary>
    public PagedListView<TItem, HistoryCellView> AddList<TItem>(Func<TItem, int, HistoryLine> describe, EmptyHistory empty)
    {
        var list = new PagedListView<TItem, HistoryCellView>(HistoryCellView.RowHeight,
            () => new HistoryCellView(record => ViewButtonClicked?.Invoke(record)),
            (cell, item, index) => cell.Show(describe(item, index)),
            Kit.EmptyState(empty.Title, empty.Hint, empty.Art));
        lists.Add(list.Hidden());
        return list;
    }

    public void ShowTab(int tab)
    {
        // A row that does not hold the tab gets a number outside its columns. For tab 4, row 0
        // gets 4 and row 1 gets 1; for tab 0, row 1 gets -3.
        foreach (var (row, tabRow) in tabRows.Index())
            tabRow.Selected = tab - row * TabsInRow;
        foreach (var (index, list) in lists.Children.Index())
            list.Visible = index == tab;
    }
}

sealed record EmptyHistory(Phrase Title, Phrase Hint, string Art);
