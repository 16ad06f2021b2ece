/*
 * Drives the leaderboard screen of a tournament and checks the rounds it offers, the pages it asks
 * for and the player's own pinned row. Open swaps the server's leaderboard replies for made-up
 * pages, so a test sets how many rows each round has, and Asked reads back the requests that went
 * out. xUnit builds a new instance for each test and disposes it afterwards, so no test sees
 * another's app or requests.
 */
using System.Text;
using System.Text.Json;
using System.Web;
using Tarvelo.Client.Tournaments;
using static Tarvelo.Testing.TournamentJourney;

namespace Tarvelo.Tests.Journeys;

public sealed class TournamentLeaderboardTests : IDisposable
{
    readonly Journey app = WithoutProgramme();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Keeps the round and the paging of a request: a target ending in
    /// "leaderboard/3?skip=0&amp;count=50" becomes "3?skip=0&amp;count=50".
    /// </summary>
    IEnumerable<string> Asked => app.Wire.Requests
        .Where(request => request.Path.Contains("/leaderboard/")).Select(request => request.Target.Split("board/")[1]);

    IReadOnlyList<TournamentLeaderboardVo> Rows => app.Find<RecyclingList<TournamentLeaderboardVo, RankRow>>().Items;

    IEnumerable<string> PinnedRow => app.Find<RankRow>().Subtree().OfType<Label>().Select(label => label.ShownText);

    [Fact]
    public void A_huge_count_of_rounds_does_not_stall_the_game()
    {
        var model = new TournamentLeaderboardModel(new ViewSignals());
        model.Initialise("cup", 100_000);
        Assert.InRange(model.TotalRounds, 1, 100);
    }

    /// <summary>
    /// The latest round is asked for first, then rounds 1 and 2 as they are clicked. Going back to
    /// round 3 sends no second request for its first page, so its rows must have been kept.
    /// </summary>
    [Fact]
    public void Each_round_keeps_its_own_pages_total_and_pinned_row()
    {
        Open(rowsByRound: [50, 0, 120]);
        Assert.Equal(["Round 3", "Round 2", "Round 1"], app.Texts.Where(text => text.StartsWith("Round ")));
        app.Click("Round 1");
        app.Until(() => PinnedRow.Contains("101"));
        app.Click("Round 2");
        app.WaitForText("No scores in this round yet");
        app.SavePicture("states/tournament-leaderboard-empty");
        app.Click("Round 3");

        // The score is 100 plus the round, so 103 can only be round 3's own row. The name is cut
        // to ten characters.
        Assert.Equal(["#", "A", "Aarav Raja", "103", "₹0"], PinnedRow);
        for (var turn = 0; turn < 6; turn++)
            app.Scroll(200, app.Find<RankSheet>());
        Assert.Equal(Enumerable.Range(1, 120), Rows.Select(row => row.rank));
        Assert.Equal(
        [
            "3?skip=0&count=50", "1?skip=0&count=50", "2?skip=0&count=50",
            "3?skip=50&count=50", "3?skip=100&count=50", "3?skip=120&count=50",
        ], Asked);
    }

    /// <summary>
    /// Both replies are a second late. Round 1 would show 3 rows and the score 101, round 2 has 5
    /// rows and 102.
    /// </summary>
    [Fact]
    public void A_late_reply_does_not_change_the_round_shown()
    {
        Open(rowsByRound: [3, 5]);
        app.Wire.Latency = TimeSpan.FromSeconds(1);
        app.Click("Round 1");
        app.Click("Round 2");
        app.Pass(4);

        Assert.Equal(5, Rows.Count);
        Assert.Contains("102", PinnedRow);
    }

    [Fact]
    public void A_finished_tournament_of_others_shows_its_standings()
    {
        app.Schedule(Cup, startsIn: -800);
        app.OpenTournaments();
        app.Click("FINISHED");
        app.Until(() => app.Listed().Count == 1);
        app.Click(app.Find<TournamentCardView>());
        app.WaitForText("You did not play in this tournament");
        app.SavePicture("states/tournament-result-not-played");
        app.Click("LEADERBOARD");
        app.WaitFor(PanelNames.TournamentLeaderboardScreen);
        app.Click("Round 1");
        app.Until(() => Rows.Count == Cup.Players);

        app.Back();
        Assert.Equal([PanelNames.TournamentLobbyScreen, PanelNames.TournamentResultScreen], app.OpenPanels);
    }

    /// <summary>
    /// The model gets its number of rounds from the array's length, before the screen opens on it.
    /// Index 0 holds the rows of round 1.
    /// </summary>
    void Open(int[] rowsByRound)
    {
        app.Wire.RewriteReply = (request, reply) =>
        {
            if (!request.Path.Contains("/leaderboard/"))
                return reply;
            // The round is the last character of the path, so this works for rounds 1 to 9 only.
            var (round, skip) = (request.Path[^1] - '0', int.Parse(HttpUtility.ParseQueryString(request.Url.Query)["skip"]!));
            var totalCount = rowsByRound[round - 1];
            var page = new
            {
                items = Enumerable.Range(1, totalCount).Skip(skip).Take(50).Select(rank => new { rank, userName = $"Player {rank}" }),
                meta = new { totalCount, skip },
                myPlayer = new { userName = "Aarav Rajagopalan", score = 100 + round, winAmount = "0" },
            };
            // The status is set as well, so the page counts as a success whatever the server
            // itself answered.
            return reply with { Status = 200, Body = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(page)) };
        };
        app.Get<ITournamentLeaderboardModel>().Initialise("T1", rowsByRound.Length);
        app.SavesPictures = false;
        app.Open(new ScreenVo(PanelNames.TournamentLeaderboardScreen));
        app.SavesPictures = true;
    }
}
