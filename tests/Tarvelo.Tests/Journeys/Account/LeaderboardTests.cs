/*
 * Plays through the leaderboard as a user would, from the lobby by clicks and scrolls, against a
 * local backend. Expected values come from that backend or from replies that a test puts in its
 * place, and the wire's record of requests shows how often each board was loaded. Such replies
 * must be set before the tab that asks for them is opened.
 */
using Tarvelo.Client.Account;

namespace Tarvelo.Tests.Journeys;

public sealed class LeaderboardTests
{
    const string Month = "/records/leaderboard/month";

    [Fact]
    public void A_board_comes_page_by_page_and_each_tab_loads_once()
    {
        using var app = Journey.InLobby();
        // Asks the server directly for the total and the leader. This request is not among those
        // the wire reports, or skip 0 would appear twice below.
        var board = app.Player.Get($"{Month}?skip=0&count=1");
        var (total, best) = ((int)board["meta"]!["totalCount"]!, board["items"]![0]!);
        app.Click("Leaderboard");
        var view = (LeaderboardScreenView)app.WaitFor(PanelNames.LeaderboardScreen);
        app.Click("MONTHLY");
        app.WaitForText($"₹{best["winAmount"]}");
        app.Pass(0.3f);
        app.SavePicture(PanelNames.LeaderboardScreen);

        for (var turn = 0; turn < 8; turn++)
            app.Scroll(40, view.List);
        // The scrolling list begins at rank 4, so it holds three rows fewer than the board.
        Assert.Equal(Enumerable.Range(4, total - 3), view.List.List.Items.Select(row => row.rank));

        app.Click("DAILY");
        app.Click("MONTHLY");
        app.Pass(1);
        // Skip is the number of rows already held, in pages of 20. The last request, at the total
        // itself, finds nothing more. The sequence holds for totals from 41 to 60, and returning
        // to the tab adds no request.
        Assert.Equal([0, 20, 40, total], app.Wire.RequestsTo(Month).Select(request => int.Parse(request.Raw.Query("skip")!)));
        Assert.Single(app.Wire.RequestsTo("/records/leaderboard/day"));

        app.Click(Icons.Medal);
        app.WaitFor(PanelNames.BadgePopup);
        app.Click(Icons.Close);
        app.WaitUntilClosed(PanelNames.BadgePopup);
        app.Back();
        app.WaitFor(PanelNames.LobbyScreen);
    }

    [Fact]
    public void A_short_board_shows_its_own_leaders_and_nobody_elses()
    {
        using var app = Journey.InLobby();
        app.Backend.Faults.Body("/records/leaderboard/week", """
            {"items": [{"rank": 1, "userName": "Venkataramanan", "winAmount": "12345678.5", "profileAvatar": 12}],
             "meta": {"totalCount": 1}}
            """);
        app.Click("Leaderboard");
        app.Click("WEEKLY");
        app.Pass(0.5f);
        app.SavePicture("states/LeaderboardScreen-short");

        // The name is cut to its first 10 characters. The single amount then proves that no row of
        // the daily board stayed behind.
        Assert.Contains("Venkataram", app.Texts);
        Assert.Equal(["₹12345678.5"], app.Texts.Where(text => text.StartsWith('₹')));
    }

    [Fact]
    public void A_count_below_zero_leaves_the_rows_badge_as_it_was()
    {
        using var app = Journey.InLobby();
        foreach (var (board, games) in new[] { ("day", 60), ("week", -1) })
        {
            var rows = Enumerable.Range(1, 4).Select(rank => new { rank, userName = $"P{rank}", winAmount = "10", playedGames = games });
            app.Backend.Faults.Body($"/records/leaderboard/{board}",
                System.Text.Json.JsonSerializer.Serialize(new { items = rows, meta = new { totalCount = 4 } }));
        }
        app.Click("Leaderboard");
        // With four entries only rank 4 gets a row, so one badge is expected, set by the 60 games
        // of the daily board.
        app.WaitForText("P4");
        string[] Badges() => [.. app.Shown.OfType<RankRow>().SelectMany(row => row.Subtree()).OfType<Picture>()
            .Where(picture => picture.IsShown).Select(picture => picture.Art ?? "")];
        Assert.Equal(["badge-1"], Badges());

        app.Click("WEEKLY");
        // Waits on the model because both boards use the names P1 to P4, so the text cannot tell
        // when the weekly one has arrived.
        app.Until(() => app.Get<ILeaderboardModel>().GetLeaderboard(LeaderboardType.Weekly).Rows.Count == 4);
        app.Pass(0.5f);
        Assert.Equal(["badge-1"], Badges());
    }

    /// <summary>
    /// The pairs sit on either side of the limits at 50 and 1500 games; a negative count falls into
    /// the lowest badge.
    /// </summary>
    [Theory]
    [InlineData(49, "Soldier")]
    [InlineData(50, "Master")]
    [InlineData(1499, "King")]
    [InlineData(1500, "Emperor")]
    [InlineData(-1, "Soldier")]
    public void The_badge_grows_with_the_games(int games, string badge) => Assert.Equal(badge, Badge.For(games).Name.ToString());
}
