/*
 * Lays out the tournament lobby and raises events for the mediator, which decides what to load. A
 * request shows up here as ShowLoading, followed by ShowLoaded or ShowFailure; these three keep
 * the spinner, the empty notice and the retry notice from contradicting one another. Quick chips
 * and the custom filter exclude each other, and the view keeps their marks in step. Section has to
 * be set before cards are shown, because they are built for it.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentLobbyScreenView : PanelView
{
    /// <summary>
    /// From the top of one card to the top of the next, so a card is 600 - 28 = 572 tall.
    /// </summary>
    const float CardPitch = 600;
    const float CardGap = 28;
    const float PulledRoom = 150;

    readonly WalletPill balance;
    readonly ToggleGroup quickFilters = new();
    readonly GlossButton filterButton;
    readonly RecyclingList<TournamentItem, TournamentCardView> list;
    readonly Label info = Kit.Heading().Center().Wrapped(2);
    readonly Node empty;
    readonly Spinner loader = new();
    readonly RetryNotice failure;
    readonly Node pullLoader = new Node { new Spinner() }.Tall(PulledRoom).Aligned(Align.Stretch, Align.Start).Hidden();
    /// <summary>
    /// Tells OnQuickFilter whether the panel's choices are in force and have to be cleared.
    /// </summary>
    bool isCustomFilterApplied;
    /// <summary>
    /// Keeps the upper spinner visible until the reply, even after the list has sprung back.
    /// </summary>
    bool isPullRefreshing;

    public TournamentLobbyScreenView()
    {
        balance = new WalletPill(() => WalletClick?.Invoke());
        CustomFilter = new CustomFilterPanel(() => ApplyButtonClick?.Invoke());
        filterButton = Kit.IconButton(Icons.Filter, CustomFilter.Open, size: 80);

        // The order must follow the values of TournamentSection, as the index is cast to it below.
        var tabs = new Tabs([T("UPCOMING"), T("JOINED"), T("FINISHED")], 100);
        tabs.Chosen += index => SectionChosen?.Invoke((TournamentSection)index);
        // Longer titles get a larger share of the row: "All" weighs 3 + 7 = 10, "2 Players" 9 + 7
        // = 16. The query is lazy and adds toggles to the group as it runs, so it must be
        // enumerated just once.
        var chips = TournamentFilters.Quick.Select(choice =>
            quickFilters.Add(new ChipToggle(choice.Title, size: 28).Growing(choice.Title.ToString().Length + 7)));
        var controls = new Column(gap: 20)
        {
            new Row(gap: 16)
            {
                tabs.Growing(),
                Kit.IconButton(Icons.Refresh, () => RefreshClick?.Invoke(), size: 88),
                Kit.IconButton(Icons.Question, () => RulesClick?.Invoke(), Ramp.Blue, 88),
            },
            new Row(gap: 12) { chips, filterButton },
        }.Padded(Metrics.Margin, 28, Metrics.Margin, 16);
        // Comes after the row has taken in the chips, as the group has no toggles before, and
        // ahead of the subscription, so that the initial mark is not reported as a choice.
        quickFilters.Selected = 0;
        quickFilters.Chosen += OnQuickFilter;

        // Section and the stage's clock are read when a card is shown, not here. The view must
        // therefore be on a stage by then.
        list = new(CardPitch - CardGap, CardGap, () => new(), (card, item, _) => card.Show(item, Section, Stage!.Clock));
        list.Padded(Metrics.Margin, 16, Metrics.Margin, 96);
        list.ReachedEnd += () => EndReached?.Invoke();
        list.Scrolled += () => pullLoader.Visible = isPullRefreshing || list.IsPulled;
        list.Pulled += () => Pulled?.Invoke();
        empty = new Column(28, Align.Center) { new Picture("mode-tournaments").Sized(560, 390), info }.Padded(120, 0, 120, 160).Hidden();

        failure = new RetryNotice(() => RetryClick?.Invoke());
        var body = new Column { controls, new Node { pullLoader, list, empty, loader, failure }.Growing() };
        Content = [Kit.Screen(T("TOURNAMENTS"), OnBackClick, body, balance), CustomFilter];
    }

    public event Action? WalletClick;
    public event Action? RulesClick;
    public event Action? RefreshClick;
    public event Action? RetryClick;
    public event Action? ApplyButtonClick;
    public event Action? EndReached;
    public event Action? Pulled;
    public event Action<TournamentSection>? SectionChosen;

    /// <summary>Carries the filter's part of the query; empty for "All".</summary>
    public event Action<string>? QuickFilterChosen;

    public CustomFilterPanel CustomFilter { get; }

    /// <summary>The tab that the cards are built for.</summary>
    public TournamentSection Section { get; set; }

    /// <summary>
    /// With the filter panel open, going back closes only the panel and not the screen.
    /// </summary>
    public override void OnBackClick()
    {
        if (CustomFilter.Visible)
            CustomFilter.Close();
        else
            base.OnBackClick();
    }

    public void ShowBalance(decimal total) => balance.Amount = total.ToFigure();

    public void ShowCustomFilterApplied()
    {
        // The quick chips lose their mark, since the custom filter replaces the quick one instead
        // of adding to it.
        CustomFilter.Close();
        (isCustomFilterApplied, quickFilters.Selected, filterButton.Ramp) = (true, -1, Ramp.Gold);
    }

    public void ShowTournaments(IEnumerable<TournamentItem> items, bool fromStart = false) => list.Show(items, fromStart);

    /// <param name="pulled">The wait shows above the cards, which stay until the reply.</param>
    public void ShowLoading(bool pulled)
    {
        // Makes room above the cards for a pulled refresh, or takes it away if another load
        // replaces one.
        HoldPulled(pulled);
        (empty.Visible, loader.Visible, failure.Visible) = (false, !pulled, false);
        // Without cards the spinner stands in the middle; with cards it goes to the bottom, where
        // the next page will appear.
        loader.Aligned(Align.Center, list.Items.Count == 0 ? Align.Center : Align.End).Margined(bottom: 12);
    }

    public void ShowLoaded(IEnumerable<TournamentItem> items)
    {
        // Comes first, because the empty notice below depends on the new number of items.
        list.Show(items);
        HoldPulled(false);
        (empty.Visible, loader.Visible, failure.Visible) = (list.Items.Count == 0, false, false);
        info.Text = Section switch
        {
            TournamentSection.Upcoming => T("THERE ARE NO UPCOMING TOURNAMENTS!"),
            TournamentSection.Joined => T("THERE ARE NO JOINED TOURNAMENTS!"),
            _ => T("THERE ARE NO FINISHED TOURNAMENTS!"),
        };
    }

    public void ShowFailure(IEnumerable<TournamentItem> items)
    {
        // Puts away the spinners and draws the rows that are held, which may be none after a pull.
        ShowLoaded(items);
        // A failed request does not prove that there are no tournaments, so only the retry notice
        // may show.
        empty.Visible = false;
        failure.Show(belowRows: list.Items.Count > 0);
    }

    void HoldPulled(bool held)
    {
        isPullRefreshing = pullLoader.Visible = held;
        // The margin pushes the cards down by the height of the spinner, which would otherwise lie
        // over the first one.
        list.Margined(top: held ? PulledRoom : 0);
    }

    void OnQuickFilter(int index)
    {
        QuickFilterChosen?.Invoke(TournamentFilters.Quick[index].Part);
        // Choices that were made in the panel but never applied are kept for its next opening.
        if (isCustomFilterApplied)
            CustomFilter.ClearAll();
        (isCustomFilterApplied, filterButton.Ramp) = (false, Ramp.Secondary);
    }
}
