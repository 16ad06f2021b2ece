namespace Tarvelo.Client.Lobby;

/// <summary>The table as it fills up, under the countdown of the search.</summary>
sealed class JoinWaitingScreenView : PanelView
{
    readonly Label title = Kit.Title();
    readonly GoalBanner goal = new();
    readonly PrizeCard prize = new(amountSize: 150);
    readonly Node table = new Drawn(PaintTable, key: "waiting table").Sized(1000, 700);
    readonly Label searchTimerText = Kit.Amount().FontSize(60).Center().Wide(170);
    readonly Label bottomText = Kit.Paragraph().FontSize(34).Center();
    readonly Label versionText = Kit.Caption().FontSize(26).Center();
    readonly List<JoinWaitingUser> seats = [];
    bool stopTimer = true;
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
        Vector2[] places = players == 2
            ? [new(210, 370), new(790, 370)]
            : [new(230, 190), new(770, 190), new(230, 550), new(770, 550)];
        table.DestroyChildren();
        seats.Clear();
        seats.AddRange(places.Select(place => new JoinWaitingUser(players == 2 ? 290 : 224).At(place.X, place.Y)));
        table.Add([Kit.Hero(T("VS")).FontSize(120).Wide(230).At(500, 340), .. seats]);
        seats[0].Show(name, avatarIndex);
        ShowOpponents([]);
    }

    public void ShowOpponents(IReadOnlyList<UserDetails> opponents)
    {
        foreach (var (index, seat) in seats.Skip(1).Index())
        {
            if (index < opponents.Count)
                seat.Show(opponents[index].name, opponents[index].avatarIndex);
            else
                seat.StartSearching();
        }
    }

    public void StartTimer(float seconds) => (SearchTimer, stopTimer) = (seconds, false);

    protected override void OnUpdate(float seconds)
    {
        if (FreezeTimer || stopTimer)
            return;

        SearchTimer -= seconds;
        var left = (int)Math.Max(0, SearchTimer);
        if (left != shownSeconds)
            (shownSeconds, searchTimerText.Text) = (left, $"{left / 60:00}:{left % 60:00}");
        stopTimer = SearchTimer <= 0;
        if (stopTimer)
            SearchTimerEnd?.Invoke();
    }

    static void PaintTable(SKCanvas canvas, SKRect area)
    {
        var center = new SKPoint(area.MidX, 340);
        canvas.Glow(center, 340, Ramp.Violet.Base.Faded(0.75f));
        canvas.Rays(center, 340, Ramp.Violet.Light.Faded(0.4f));
        canvas.Rangoli(center, 320, Palette.Money.Faded(0.14f));
    }
}
