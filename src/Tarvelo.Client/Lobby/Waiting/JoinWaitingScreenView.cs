/*
 * Shows the search for a table and counts down the time it has left. The mediator fills the
 * banner, stakes and seats, then StartTimer sets the seconds, which OnUpdate runs down frame by
 * frame. SearchTimerEnd is raised when the time is up, at most once for each StartTimer. StopTimer
 * ends the countdown without that event, while FreezeTimer only holds it.
 */
namespace Tarvelo.Client.Lobby;

/// <summary>The table as it fills up, under the countdown of the search.</summary>
sealed class JoinWaitingScreenView : PanelView
{
    readonly Label title = Kit.Title();
    readonly GoalBanner goal = new();
    readonly PrizeCard prize = new(amountSize: 150);
    readonly WaitingTable table = new();
    readonly Label searchTimerText = Kit.Amount().FontSize(60).Center().Wide(170);
    readonly Label bottomText = Kit.Paragraph().FontSize(34).Center();
    readonly Label versionText = Kit.Caption().FontSize(26).Center();
    bool stopTimer = true;
    /// <summary>
    /// No real count is negative, so the first update writes the label whatever the time left.
    /// </summary>
    int shownSeconds = -1;

    public JoinWaitingScreenView() => Content = Kit.Screen(title, OnBackClick, new Column(gap: 24)
    {
        goal,
        prize.Tall(320),
        new Node { table }.Growing(),
        Kit.Pill(new Icon(Icons.Timer, 56, Palette.Info), Kit.Overline(T("FINDING PLAYERS")), searchTimerText).Padded(40, 10),
        bottomText,
        versionText,
    }.Padded(Metrics.Margin, 32));

    public event Action? SearchTimerEnd;

    /// <summary>Seconds left.</summary>
    public float SearchTimer { get; private set; }

    /// <summary>
    /// While set, OnUpdate returns before it subtracts anything, so the time left survives a lost
    /// connection.
    /// </summary>
    public bool FreezeTimer { get; set; }

    public void ShowGoal(TableMode mode, Phrase text)
    {
        title.Text = mode.Title;
        goal.Show(mode, text);
    }

    /// <param name="winAmount">Zero when it is not known.</param>
    public void ShowStakes(decimal winAmount, decimal fee, int players) =>
        prize.Show(winAmount > 0 ? winAmount.ToRupees() : "--", fee, players);

    public void ShowFootnotes(Phrase tip, string version) =>
        (bottomText.Text, versionText.Text) = (tip, T("Version: {0}", version));

    /// <summary>Seats the player, and searches for the others.</summary>
    public void ShowTable(int players, string name, int avatarIndex)
    {
        table.Lay(players);
        table.Seats[0].Show(name, avatarIndex);
    }

    public void ShowOpponents(IReadOnlyList<UserDetails> opponents)
    {
        // The first seat is the player's own, so opponent 0 takes seat 1. With four seats and one
        // opponent, seats 2 and 3 go on searching.
        foreach (var (index, seat) in table.Seats.Skip(1).Index())
        {
            if (index < opponents.Count)
                seat.Show(opponents[index].name, opponents[index].avatarIndex);
            else
                seat.StartSearching();
        }
    }

    public void StartTimer(float seconds) => (SearchTimer, stopTimer) = (seconds, false);

    public void StopTimer() => stopTimer = true;

    protected override void OnUpdate(float seconds)
    {
        if (FreezeTimer || stopTimer)
            return;

        SearchTimer -= seconds;
        // Whole seconds are cut, not rounded: 12.7 left shows as 12, and the next frame is asked
        // for in 0.7 s, when the figure is due to change.
        var left = (int)Math.Max(0, SearchTimer);
        if (left != shownSeconds)
            (shownSeconds, searchTimerText.Text) = (left, TimeSpan.FromSeconds(left).ToMinutesAndSeconds());
        // Set before the event, so that a handler which calls StartTimer is not stopped again.
        stopTimer = SearchTimer <= 0;
        if (stopTimer)
            SearchTimerEnd?.Invoke();
        else
            Stage?.RequestFrameIn(TimeSpan.FromSeconds(SearchTimer - left));
    }
}
