namespace Tarvelo.Client.Shell;

/// <summary>
/// A list that the server fills page by page: it shows a spinner while a page is on its way and a picture when there is nothing.
/// </summary>
sealed class PagedListView<TItem, TRow> : Node where TRow : Node
{
    const float Gap = 16;

    readonly float pitch;
    readonly Node empty;
    readonly Spinner spinner = new();
    readonly RetryNotice failure;

    /// <param name="rowHeight">The height of one row.</param>
    /// <param name="create">Makes an empty row.</param>
    /// <param name="fill">Shows an item and its index in a row, setting everything that the row shows.</param>
    /// <param name="empty">Shown when there are no items; see <see cref="Kit.EmptyState"/>.</param>
    public PagedListView(float rowHeight, Func<TRow> create, Action<TRow, TItem, int> fill, Node empty)
    {
        this.empty = empty.Hidden();
        List = new RecyclingList<TItem, TRow>(rowHeight, Gap, create, fill).Padded(Metrics.Margin, 16, Metrics.Margin, Metrics.Margin);
        failure = new RetryNotice(() => RetryClick?.Invoke());
        Add([List, empty, spinner, failure]);
        (Grow, pitch) = (1, rowHeight + Gap);
    }

    /// <summary>The player has scrolled to the end.</summary>
    public event Action? MoreWanted
    {
        add => List.ReachedEnd += value;
        remove => List.ReachedEnd -= value;
    }

    public event Action? RetryClick;

    public RecyclingList<TItem, TRow> List { get; }

    /// <summary>Waits for a page. With <paramref name="clear"/> the old rows go at once, as when the tab changes.</summary>
    public void ShowLoading(bool clear = false)
    {
        if (clear)
            List.Show([], fromStart: true);
        (empty.Visible, spinner.Visible, failure.Visible) = (false, true, false);
        spinner.Aligned(Align.Center, List.Items.Count == 0 ? Align.Center : Align.End).Margined(bottom: 24);
    }

    /// <summary>Scrolls on until the row stands at the bottom edge, unless it is above that already.</summary>
    public void Reveal(int index)
    {
        var offset = List.MaxOffset - (List.Items.Count - 1 - index) * pitch;
        if (index > 0 && offset > List.Offset)
            List.GlideTo(offset);
    }

    public void Show(IEnumerable<TItem> items)
    {
        List.Show(items);
        (empty.Visible, spinner.Visible, failure.Visible) = (List.Items.Count == 0, false, false);
    }

    public void ShowFailure()
    {
        empty.Visible = spinner.Visible = false;
        failure.Show(belowRows: List.Items.Count > 0);
    }
}
