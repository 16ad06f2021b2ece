/*
 * Checks what the server reports about finished games: a player's history and statistics, the day,
 * week and month leaderboards, and the news sent to the lobby. The tests don't play games;
 * `Finish` writes a game record and pays its prize directly, and the answers are then read back
 * over HTTP or from a socket link. Time moves only when a test sets or advances `Rig.Time`, so the
 * games of one loop share a timestamp.
 */
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Records;

namespace Tarvelo.Tests.LocalServer.Records;

public sealed class RecordTests : ServerTest
{
    [Fact]
    public void The_history_and_the_statistics_show_the_players_own_games_newest_first_in_pages()
    {
        for (var game = 1; game <= 25; game++)
            Finish(fee: game, won: game % 5 == 0);
        // A game in which the player has no seat; it must leave the total at 25.
        Server.Run(() => Server.Games.Save(new("other", "quick", 5, Server.Clock.Now, [new(Bots.All[0].Id, true, 9)])));

        var first = Player.Get("/records/history?skip=0&count=20");
        var second = Player.Get("/records/history?skip=20&count=20");

        Assert.Equal(["won 25 45 2", "lost 24 24 2"], Rows(first, "outcome", "joinAmount", "winOrLoseAmount", "roomSize")[..2]);
        Assert.Equal(["5", "4", "3", "2", "1"], Rows(second, "joinAmount"));
        // The `count` in the answer is the number of rows returned, 5, not the 20 asked for.
        Assert.Equal("25 20 5", Pick(second["meta"], "totalCount", "skip", "count"));
        var statistics = Player.Get("/users/me")["statistics"]!;
        // The wins have fees 5, 10, 15, 20 and 25; at 1.8 times the fee their prizes sum to 135.
        Assert.Equal(("25 5", 135), (Pick(statistics, "totalMatches", "winMatches"), (decimal)statistics["moneyEarned"]!));
    }

    [Fact]
    public void A_win_counts_on_each_board_until_its_Indian_day_week_or_month_is_over()
    {
        Finish(fee: 1_000_000, won: true);
        Assert.Equal([true, true, true], Leads());

        // 18:30 UTC is midnight in India (UTC+5:30), so the three times set here begin Thursday 18
        // June, Monday 22 June and 1 July there.
        Rig.Time.SetUtcNow(new(2026, 6, 17, 18, 30, 0, TimeSpan.Zero));
        Assert.Equal([false, true, true], Leads());
        Rig.Time.SetUtcNow(new(2026, 6, 21, 18, 30, 0, TimeSpan.Zero));
        Assert.Equal([false, false, true], Leads());
        Rig.Time.SetUtcNow(new(2026, 6, 30, 18, 30, 0, TimeSpan.Zero));
        Assert.Equal([false, false, false], Leads());

        IEnumerable<bool> Leads() => ((string[])["day", "week", "month"]).Select(board =>
            Rows(Player.Get($"/records/leaderboard/{board}"), "userName", "playedGames", "winAmount")[0] == "Player1001 1 1800000");
    }

    [Fact]
    public void The_pages_of_a_leaderboard_rank_each_bot_once_by_winnings()
    {
        // Three pages of 20 reach 60 rows; with more bots than that, the rank check below would
        // fail.
        var rows = ((int[])[0, 20, 40])
            .SelectMany(skip => Player.Get($"/records/leaderboard/week?skip={skip}&count=20")["items"]!.AsArray()).ToList();

        Assert.Equal(Enumerable.Range(1, Bots.All.Count), rows.Select(row => (int)row!["rank"]!));
        Assert.Equal(Bots.All.Select(bot => bot.Name).Order(), rows.Select(row => Pick(row, "userName")).Order());
        var amounts = rows.Select(row => decimal.Parse(Pick(row, "winAmount"))).ToList();
        Assert.Equal(amounts.OrderDescending(), amounts);
    }

    [Fact]
    public void The_lobby_hears_who_is_online_and_who_has_won()
    {
        var link = Player.Connect();
        var friend = Rig.SignIn("9000000002").Connect();
        friend.Connection.Close();
        // The bots count as online, so they are subtracted: one person, two with the friend, one
        // after the friend's link closes.
        Assert.Equal([1, 2, 1], link.Events.Where(each => each.Name == "onlineUserCountRes")
            .Select(each => (int)each.Payload!["count"]! - Bots.All.Count));

        Rig.Time.Advance(LobbyNews.FirstAfter);
        Assert.NotEmpty(link.Last("recentWinners")["winners"]!.AsArray());
        Finish(fee: 25, won: true);
        Rig.Time.Advance(LobbyNews.Interval);
        Assert.Equal("Player1001 45 classic", Pick(link.Last("recentWinners")["winners"]![0], "name", "amount", "gameType"));
    }

    /// <summary>
    /// Saves a two-seat game against the first bot, then pays the player. The save comes first
    /// because the payment needs the game's id. No fee is charged here, and a loss pays 0.
    /// </summary>
    void Finish(decimal fee, bool won) => Server.Run(() =>
    {
        var prize = Server.Config.PrizeFor(fee, 2);
        var game = Server.Games.Save(new(Server.Ids.NextCode(), "classic", fee, Server.Clock.Now,
            [new(Player.Id, won, won ? prize : 0), new(Bots.All[0].Id, !won, won ? 0 : prize)]));
        Server.Ledger.PayPrize(Player.Id, won ? prize : 0, game.Id);
    });
}
