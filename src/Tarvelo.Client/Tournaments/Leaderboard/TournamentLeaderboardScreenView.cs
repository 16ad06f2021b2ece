/*
 * Draws the standings from what the mediator hands over and reports the chosen round through
 * RoundChosen. ShowRounds builds the tabs, AddList creates the list of one round, and ShowRound
 * makes that list visible and fills the podium and the player's own row. AddList has to come
 * before ShowRound for the same round, or no list is visible.
 */
using static Tarvelo.Client.Tournaments.TournamentItemExtensions;

namespace Tarvelo.Client.Tournaments;

/// <summary>A tournament's standings: a tab and a list for each round, under a podium and over the player's own row.</summary>
sealed class TournamentLeaderboardScreenView : PanelView
{
    const int NameLength = 10;
    const float TabWidth = 225;

    readonly Node tabs = new Node().Tall(112);
    readonly Podium podium = new();
    readonly Node listHolder = [];
    readonly Dictionary<int, Node> lists = [];
    readonly RankRow myRow = new RankRow(isMine: true).Margined(Metrics.Margin, 8, Metrics.Margin, 32).Hidden();

    public TournamentLeaderboardScreenView() => Content = Kit.Screen(T("LEADERBOARD"), OnBackClick, new Column
    {
        tabs.Margined(Metrics.Margin, 32, Metrics.Margin),
        podium,
        new RankSheet(T("POINTS"), listHolder, myRow).Growing(),
    });

    public event Action<int>? RoundChosen;

    /// <summary>The last round comes first, and is chosen.</summary>
    public void ShowRounds(int totalRounds)
    {
        // Tabs count from 0 and rounds run downwards: of 3 rounds, tab 0 is Round 3 and tab 2 is
        // Round 1. The handler below must use the same subtraction.
        var rounds = new Tabs(Enumerable.Range(0, totalRounds).Select(tab => T("Round {0}", totalRounds - tab)));
        rounds.Chosen += tab => RoundChosen?.Invoke(totalRounds - tab);
        // The tabs fill the width between the margins until they need more than 225 apiece, and
        // then they scroll.
        rounds.Width = Math.Max(Metrics.Canvas.X - 2 * Metrics.Margin, totalRounds * TabWidth);
        tabs.Add(new ScrollView(rounds, horizontal: true));
    }

    public PagedListView<TournamentLeaderboardVo, RankRow> AddList(int round)
    {
        var empty = new Column(12, Align.Center)
        {
            new Picture("empty").Sized(320, 260),
            Kit.Heading(T("No scores in this round yet")).Center(),
        };
        var list = new PagedListView<TournamentLeaderboardVo, RankRow>(RankRow.RowHeight, () => new(),
            (row, player, _) => row.Show(StandingOf(player)), empty);
        listHolder.Add(lists[round] = list);
        return list;
    }

    public void ShowRound(int round, IEnumerable<TournamentLeaderboardVo> rows, TournamentLeaderboardVo? mine)
    {
        foreach (var (each, list) in lists)
            list.Visible = each == round;
        // Unranked players are dropped after Take, so the podium has gaps rather than players from
        // further down.
        podium.Show(rows.Take(Podium.Places).Where(player => player.rank > 0).Select(StandingOf), points => T("{0} points", points));
        // The pattern also rejects a null or empty name, so such a row stays hidden though it is
        // filled below.
        myRow.Visible = mine is { userName.Length: > 0 };
        if (mine is not null)
            myRow.Show(StandingOf(mine));
    }

    static Standing StandingOf(TournamentLeaderboardVo player) =>
        new(player.rank, player.userName.GetSubString(NameLength)!, player.score, AmountText(player.winAmount));
}
