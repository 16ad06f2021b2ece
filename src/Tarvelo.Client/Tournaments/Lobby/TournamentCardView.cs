/*
 * Shows one tournament as a card that can be clicked as a whole and has a share button of its own.
 * The constructor lays out the parts once, and Show fills them for an item, a lobby section and
 * the current time. The lobby's list recycles its cards, so Show runs again on the same card for
 * other items. Item holds the last one shown, for the mediator to read when a click arrives.
 */
using static Tarvelo.Client.Tournaments.TournamentItemExtensions;

namespace Tarvelo.Client.Tournaments;

sealed class TournamentCardView : Button
{
    readonly Card card = new(Ramp.Violet, Pattern.Rays) { Focus = new Vector2(0.17f, 0.42f) };
    readonly Picture art = new();
    readonly Label title = Kit.Heading().FontSize(52);
    readonly Label pool = Kit.Hero().FontSize(124).With(label => label.TextAlign = Align.Start);
    readonly Label entry = Kit.Amount().FontSize(48).Center();
    readonly Label seats = Kit.Body().FontSize(32);
    readonly ProgressBar filled = new(Ramp.Gold, 26);
    readonly FactTag tableSize = new(Icons.Users);
    readonly FactTag rounds = new(Icons.Dice);
    readonly FactTag winners = new(Icons.Trophy);
    readonly FactTag endStamp = new(Icons.Flag);
    readonly Label phase = Kit.Body().FontSize(28);
    readonly Label time = Kit.Amount();
    readonly Label date = Kit.Caption().FontSize(30);
    readonly GlossButton viewButton;
    readonly GlossButton shareButton;

    public TournamentCardView()
    {
        // The button runs the card's own Click, so that pressing it and pressing the card lead the
        // same way.
        viewButton = Kit.PrimaryButton(default, Click, height: 108).Wide(370);
        // The lambda looks up ShareClick at the press. The event has no subscribers yet during
        // construction, so passing its present value would pass null.
        shareButton = Kit.IconButton(Icons.Share, () => ShareClick?.Invoke(), size: 72);
        var entryTag = new Well { new Column(-8, Align.Center) { Kit.Caption(T("ENTRY")).Center(), entry } }.Padded(14, 0).Sized(170, 116);
        var prize = new Column(gap: 12, Align.Center)
        {
            new Row(gap: 16) { new Column(-6) { Kit.Overline(T("PRIZE POOL")).FontSize(28), pool }.Growing(), entryTag },
            new Row(gap: 8) { tableSize, rounds, winners },
            new Row(gap: 14) { filled.Growing(), new Icon(Icons.User, 30, Palette.Cream), seats },
        };
        var schedule = new Row(gap: 20)
        {
            new IconTile(Icons.Clock, Ramp.Secondary, 80, round: true),
            new Column(-8, Align.Center) { phase, new Row(gap: 18) { time, date } }.Growing(),
            viewButton,
        };
        card.Add(new Column(gap: 4)
        {
            new Row(gap: 24) { title.Growing(), endStamp, shareButton }.Tall(84).Margined(left: 16, right: 8),
            new Row(gap: 20)
            {
                art.Margined(8, 8, 8, 8).Wide(268),
                prize.Growing(),
            }.Growing().Margined(right: 12, bottom: 12),
            new Well(32) { schedule }.Padded(22, 0, 14, 0).Tall(136),
        }.Padded(20, 18, 20, 20));
        Add(card);
    }

    public event Action? ShareClick;

    /// <summary>
    /// An empty item stands here until the first Show, so readers need no null check.
    /// </summary>
    public TournamentItem Item { get; private set; } = new();

    /// <summary>
    /// Sets whatever depends on the item, in both directions: what one branch shows or colours, the
    /// other hides or resets. Without that, a recycled card would keep traits of its previous
    /// tournament. An ended tournament gets RESULT in any section, since the first arm below
    /// ignores the section; the last arm is left for one that has not ended and is in neither
    /// Upcoming nor Joined.
    /// </summary>
    public void Show(TournamentItem item, TournamentSection section, TimeProvider clock)
    {
        // Read once, so that the end and the start are judged against the same moment.
        var now = clock.GetUtcNow();
        var (look, ended) = (TournamentLook.Of(item), item.HasEnded(now));
        Item = item;
        (card.Ramp, art.Art) = (ended ? Ramp.Secondary : look.Ramp, look.Art);
        (title.Text, pool.Text, entry.Text, seats.Text) = (item.name, item.PoolText, item.FeeText, item.SeatsText);
        // The cast comes before the division, which in integers would give 0 until the tournament
        // is full: 30 of 120 gives 0.25. A maximum of 0 leaves the bar empty instead of dividing
        // by zero.
        filled.Amount = item.maxNoPlayers > 0 ? (float)item.noJoinedPlayers / item.maxNoPlayers : 0;
        tableSize.Text = T("{0} Players", item.noPlayersPerGame);
        winners.Text = T("{0} WINNERS", item.winnerCount);
        rounds.Text = item.totalRounds == 1 ? T("{0} ROUND", 1) : T("{0} ROUNDS", item.totalRounds);
        // A count of 0 hides the tag rather than showing "0 ROUNDS".
        rounds.Visible = item.totalRounds > 0;

        date.Text = item.Start.ToLocalDate(clock);
        // The end is tested first, because a tournament that has ended has also started. At the
        // very moment of the start the text is still "STARTS AT".
        phase.Text = ended ? T("ENDED AT") : now > item.Start ? T("STARTED AT:") : T("STARTS AT");
        // The stamp gets the text in either case but is visible only after the end.
        time.Text = endStamp.Text = (ended ? item.End : item.Start).ToLocalTimeOfDay(clock);
        time.Colored(ended ? Palette.Loss : Palette.Info);
        (endStamp.Visible, shareButton.Visible) = (ended, !ended);
        (viewButton.Text, viewButton.Ramp) = (ended, section) switch
        {
            (true, _) => (T("RESULT"), Ramp.Gold),
            (_, TournamentSection.Upcoming) => (T("JOIN {0}", item.FeeText), Ramp.Primary),
            (_, TournamentSection.Joined) => (T("JOINED {0}", item.FeeText), Ramp.Blue),
            _ => (T("VIEW"), Ramp.Secondary),
        };
    }
}
