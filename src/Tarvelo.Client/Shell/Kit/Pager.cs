namespace Tarvelo.Client.Shell;

/// <summary>Keeps a <see cref="PagedListView{TItem, TRow}"/> filled from a <see cref="PagedList{T}"/>, one request at a time.</summary>
abstract class Pager
{
    /// <param name="request">Dispatches the signal whose command stores the next page in <paramref name="list"/>.</param>
    public static Pager Join<TItem, TRow>(PagedList<TItem> list, PagedListView<TItem, TRow> view, Action request) where TRow : Node =>
        new Joined<TItem, TRow>(list, view, request);

    /// <summary>Asks for the first page, the first time only: call it whenever the list comes into view.</summary>
    public abstract void Start();

    /// <summary>Shows the page that has arrived. It does nothing when the page was another list's.</summary>
    public abstract void Refresh();

    sealed class Joined<TItem, TRow>(PagedList<TItem> list, PagedListView<TItem, TRow> view, Action request) : Pager where TRow : Node
    {
        bool isStarted;
        bool isLoading;
        int pagesShown;

        public override void Start()
        {
            if (isStarted)
                return;
            (isStarted, pagesShown) = (true, list.PagesReceived);
            view.MoreWanted += () =>
            {
                if (!isLoading && list.ReachEnd())
                    Load();
            };
            Load();
        }

        public override void Refresh()
        {
            if (!isStarted || pagesShown == list.PagesReceived)
                return;
            var hasGrown = list.Rows.Count > view.List.Items.Count;
            (isLoading, pagesShown) = (false, list.PagesReceived);
            view.Show(list.Rows);
            if (hasGrown)
                view.Reveal(list.PreviousLastIndex);
        }

        void Load()
        {
            isLoading = true;
            view.ShowLoading();
            request();
        }
    }
}
