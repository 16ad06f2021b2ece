namespace Tarvelo.Client.Server;

/// <summary>Fetches the next page of a list.</summary>
abstract class PageCommand(IBackendService backend, ViewSignals views) : RequestCommand(backend)
{
    protected ViewSignals Views => views;

    protected void GetPage<TRow, TPage>(string path, PagedList<TRow> list, Action<TPage> store) where TPage : Page<TRow>
    {
        Debugger.Log(DebugType.Command, GetType().Name);
        var skipped = list.Rows.Count;
        Get(path + list.NextQuery, Read<TPage>(OnPage, reply =>
        {
            Debugger.LogError($"Returned: {reply}");
            views.PageFailed.Dispatch(list);
        }));

        // A screen that was closed and opened again has begun the list anew: a page that the old one asked for no longer fits.
        void OnPage(TPage page)
        {
            if (list.Rows.Count == skipped)
                store(page);
        }
    }
}
