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

    /// <summary>Offers to ask again, if <paramref name="failedList"/> is this pager's list.</summary>
    public abstract void Fail(object failedList);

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
            view.RetryClick += Load;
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

        public override void Fail(object failedList)
        {
            if (!isLoading || failedList != list)
                return;
            isLoading = false;
            view.ShowFailure();
        }

        void Load()
        {
            isLoading = true;
            view.ShowLoading();
            request();
        }
    }
}
