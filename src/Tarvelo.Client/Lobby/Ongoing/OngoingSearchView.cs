/*
 * Presents the waiting tables in a fixed set of reusable rows, with a message in the same place
 * for when there are none. The view makes no decisions: it raises PlayClicked and
 * closeButtonClicked, and OngoingSearchMediator answers them and calls Show with each accepted
 * list. There is no back button, so the close button is the way out that this screen offers.
 */
namespace Tarvelo.Client.Lobby;

/// <summary>The tables at which other players are waiting, offered after a search has failed.</summary>
sealed class OngoingSearchView : PanelView
{
    const int Slots = 7;

    readonly OngoingGameItemView[] activeMatchList;
    readonly Node empty = Kit.EmptyState(T("Nobody is waiting right now"), T("Tables appear here as soon as players sit down."));

    public OngoingSearchView()
    {
        // The lambda looks up PlayClicked at click time, so it reaches handlers that the mediator
        // attaches after construction.
        activeMatchList =
            [.. Enumerable.Range(0, Slots).Select(_ => new OngoingGameItemView(table => PlayClicked?.Invoke(table)).Hidden())];
        var advice = new Column(0, Align.Center)
        {
            Kit.Title(T("Opponent not found")).FontSize(54),
            Kit.Paragraph(T("Join a table where players are already waiting.")).FontSize(34).Center(),
        };
        var banner = new Card(Ramp.Violet, Pattern.Rays) { Focus = new Vector2(0.14f, 0.5f), Height = 260 };
        banner.Add(new Row(gap: 24) { new Picture("hourglass").Sized(210), advice.Growing() }.Padded(32, 0));
        Content = Kit.Screen(T("ONGOING GAMES"), back: null,
            Kit.Page(banner, Kit.Section(T("OPEN TABLES")), new Node { new Column(gap: 20) { activeMatchList }, empty }.Growing()),
            Kit.IconButton(Icons.Close, () => closeButtonClicked?.Invoke(), Ramp.Red));
    }

    public event Action? closeButtonClicked;
    public event Action<OngoingGamesDetails>? PlayClicked;

    /// <summary>Shows as many of the tables as there are rows.</summary>
    public void Show(IReadOnlyList<(OngoingGamesDetails Table, TableMode? Mode, TimeSpan Left)> tables)
    {
        empty.Visible = tables.Count == 0;
        // Walks the rows, not the tables. With 3 tables, rows 3 to 6 are hidden; with 9, the last
        // two tables are left out, so the caller must put the most relevant ones first.
        foreach (var (index, row) in activeMatchList.Index())
        {
            row.Visible = index < tables.Count;
            if (row.Visible)
                row.Show(tables[index].Table, tables[index].Mode, tables[index].Left);
        }
    }
}
