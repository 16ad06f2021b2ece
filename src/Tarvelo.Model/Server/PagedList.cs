namespace Tarvelo.Model.Server;

/// <summary>One page of a list, as the REST API sends it.</summary>
public class Page<T>
{
    public List<T> items = [];
    public PaginationMetaData meta = new();
}

/// <summary>
/// The rows of a server list that have been fetched so far. A screen clears the list and asks for a page when it opens, and asks
/// again whenever <see cref="ReachEnd"/> says so; the command adds <see cref="NextQuery"/> to its path and stores the reply.
/// </summary>
public sealed class PagedList<T>(int pageSize = 20)
{
    public List<T> Rows { get; } = [];

    /// <summary>How many rows the server had when it sent the last page.</summary>
    public int TotalCount { get; private set; }

    /// <summary>Counts every page ever stored, so that a screen can tell whose page has arrived.</summary>
    public int PagesReceived { get; private set; }

    public bool HasNextPage { get; private set; } = true;

    /// <summary>The first row of the page last asked for, which the screen brings into view when the page arrives.</summary>
    public int PreviousLastIndex { get; private set; }

    public string NextQuery => $"?skip={Rows.Count}&count={pageSize}";

    public void Append(Page<T> page)
    {
        Rows.AddRange(page.items);
        TotalCount = page.meta.totalCount;
        PagesReceived++;
    }

    /// <summary>
    /// Like <see cref="Append"/>, except that a page asked for from the start replaces the rows held. The offset is the
    /// request's: a reply's own <c>meta.skip</c> may be missing or wrong.
    /// </summary>
    public void Store(Page<T> page, int offset)
    {
        if (offset <= 0)
            Rows.Clear();
        Append(page);
    }

    /// <summary>
    /// Call when the list is scrolled to its end and no request is under way; true when a page is to be asked for. A complete
    /// list asks one last time, which picks up any row added since.
    /// </summary>
    public bool ReachEnd()
    {
        if (!HasNextPage)
            return false;

        if (Rows.Count >= TotalCount)
            HasNextPage = false;
        else
            PreviousLastIndex = Rows.Count;
        return true;
    }

    /// <summary>Pages from the top again, keeping the rows.</summary>
    public void Rewind()
    {
        PreviousLastIndex = 0;
        HasNextPage = true;
    }

    public void Clear()
    {
        Rows.Clear();
        TotalCount = 0;
        Rewind();
    }
}
