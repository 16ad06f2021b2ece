/*
 * Shows one leaderboard under three tabs, the leaders on a podium and the rest in a paged list.
 * ShowBoard splits the rows between the two, and StandingOf turns a row into what both of them
 * display. Tabs and buttons raise events, and the mediator works the list directly through List.
 */
namespace Tarvelo.Client.Account;

sealed class LeaderboardScreenView : PanelView
{
    const int LongestName = 10;

    readonly Podium podium = [];

    public LeaderboardScreenView()
    {
        List = new(RankRow.RowHeight, () => new RankRow(), (row, entry, _) => row.Show(StandingOf(entry)),
            Kit.Paragraph(T("Play a game to take your place here.")).Colored(Palette.Muted).Center().Centered());
        var tabs = new Tabs([T("DAILY"), T("WEEKLY"), T("MONTHLY")]).Margined(Metrics.Margin, 32, Metrics.Margin);
        // The tab's index is cast straight to the type, so the tabs must stand in the order of the
        // enum's values.
        tabs.Chosen += index => BoardClick?.Invoke((LeaderboardType)index);
        Content = Kit.Screen(T("LEADERBOARD"), OnBackClick,
            new Column { tabs, podium, new RankSheet(T("GAMES"), List).Growing() },
            Kit.IconButton(Icons.Medal, () => BadgeButtonClick?.Invoke(), Ramp.Gold));
    }

    public event Action<LeaderboardType>? BoardClick;
    public event Action? BadgeButtonClick;

    /// <summary>The rows below the podium.</summary>
    public PagedListView<LeaderboardVo, RankRow> List { get; }

    public void ShowBoard(IReadOnlyList<LeaderboardVo> rows)
    {
        podium.Show(rows.Select(StandingOf), _ => T("Amount Won"));
        // A board with no more rows than the podium has places leaves this list empty.
        List.Show(rows.Skip(Podium.Places));
    }

    /// <summary>
    /// A negative number of games gives the Unchanged badge instead of being looked up; zero is
    /// looked up like any other count.
    /// </summary>
    static Standing StandingOf(LeaderboardVo row) => new(row.rank, row.userName.GetSubString(LongestName), row.playedGames,
        row.winAmount.ToRupees(), row.GetAvatarIndex(), row.playedGames < 0 ? Badge.Unchanged : Badge.For(row.playedGames));
}
