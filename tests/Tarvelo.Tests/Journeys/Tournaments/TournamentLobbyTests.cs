/*
 * Walks through the tournament lobby: its tabs, filters, paging, pull to refresh, live events and
 * records that are damaged or very large. Most tests act through clicks and drags, then compare
 * the queries that reached the wire with the tournaments listed. Queries and LastQuery read the
 * wire's record, so a test must let a request go out before it looks, which Choose does by passing
 * half a second. Tests that need an exact list start with WithoutProgramme and schedule their own
 * tournaments.
 */
using System.Text.Json.Nodes;
using Tarvelo.Client.Tournaments;
using static Tarvelo.Testing.TournamentJourney;

namespace Tarvelo.Tests.Journeys;

public class TournamentLobbyTests
{
    [Fact]
    public void Each_tab_asks_its_own_query_and_shows_its_own_tournaments()
    {
        using var app = Journey.InLobby();
        app.OpenTournaments();
        Assert.Equal($"?joinable=true&userId={app.Account.Id}&skip=0&count=4&sortBy=startAt", LastQuery(app));
        Assert.True(app.Sees("STARTS AT") && app.Sees("JOIN ₹"));
        app.SavePicture(PanelNames.TournamentLobbyScreen);

        app.Click("JOINED");
        app.WaitForText("THERE ARE NO JOINED TOURNAMENTS!");
        Assert.Equal($"?isActive=true&userId={app.Account.Id}&skip=0&count=4&sortBy=startAt", LastQuery(app));
        app.SavePicture("states/tournaments-empty");

        app.Click("FINISHED");
        app.WaitForText("ENDED AT");
        Assert.Equal($"?isActive=false&userId={app.Account.Id}&skip=0&count=4&sortDir=-1&sortBy=endAt", LastQuery(app));
        Assert.False(app.Sees("THERE ARE NO"));
        app.SavePicture("states/tournaments-finished");

        // Only the first panel opened after the click is kept, so one that follows it cannot hide
        // a wrong first step.
        string? opened = null;
        app.Get<PanelSignals>().OpenPanel.AddListener(panel => opened ??= panel.Name);
        app.Click("RESULT");
        Assert.Equal(PanelNames.TournamentResultScreen, opened);
    }

    /// <summary>
    /// Quick filters exclude one another, so "1 Winner" drops the player count. The panel joins its
    /// parts: "4 Players" and "₹11-50" give minJoinFee=11, maxJoinFee=50 and noPlayersPerGame=4 in
    /// one query.
    /// </summary>
    [Fact]
    public void A_quick_filter_replaces_the_last_and_a_custom_one_combines_its_parts()
    {
        using var app = Journey.InLobby();
        app.OpenTournaments();
        Choose(app, "2 Players");
        Assert.EndsWith("startAt&noPlayersPerGame=2", LastQuery(app));
        Choose(app, "1 Winner");
        Assert.EndsWith("startAt&winnerCount=single", LastQuery(app));

        // Neither choosing the filter already in force nor applying an empty panel may send a
        // query, so the count has to stand still.
        var sent = Queries(app).Count;
        Choose(app, "1 Winner");
        app.Click(Icons.Filter);
        app.Click("APPLY");
        Assert.True(app.Sees("Please Select Value"));
        Assert.Equal(sent, Queries(app).Count);

        // A panel that is closed without applying leaves the filter in force.
        app.Back();
        Choose(app, Icons.Refresh);
        Assert.EndsWith("startAt&winnerCount=single", LastQuery(app));

        app.Click(Icons.Filter);
        app.Click("4 Players");
        app.Click("₹11-50");
        app.SavePicture("states/tournaments-filter");
        Choose(app, "APPLY");
        Assert.EndsWith("startAt&minJoinFee=11&maxJoinFee=50&noPlayersPerGame=4", LastQuery(app));
        // Assert.All passes on an empty list, so the list must be shown to hold something first.
        Assert.NotEmpty(app.Listed());
        Assert.All(app.Listed(), item => Assert.True(item is { noPlayersPerGame: 4, joinFee: "25" or "50" }));

        Choose(app, "All");
        Assert.EndsWith("startAt", LastQuery(app));
        Assert.Equal("", app.Find<TournamentLobbyScreenView>().CustomFilter.Filter);
    }

    /// <summary>
    /// Nine tournaments in pages of four need the offsets 0, 4 and 8. The start times rise with n,
    /// so the order of scheduling is also the order expected in the list.
    /// </summary>
    [Fact]
    public void Scrolling_pages_to_the_last_tournament_and_a_pull_starts_over()
    {
        using var app = WithoutProgramme();
        var ids = Enumerable.Range(0, 9).Select(n => app.Schedule(startsIn: 600 + n)).ToList();
        app.OpenTournaments();
        for (var turn = 0; turn < 5; turn++)
            app.Scroll(30);
        Assert.Equal(ids, app.Listed().Select(item => item.id));
        // Takes a single digit after "skip=", which is enough for offsets below 10.
        Assert.Equal(["0", "4", "8"], Queries(app).Select(query => query.Split("skip=")[1][..1]));

        // It starts before all the others, so it can only show up at the top once the first page
        // is fetched anew.
        var sooner = app.Schedule(startsIn: 300);
        app.Scroll(-60);
        // A pull of 120 is too short to refresh, so the count stays at three queries. The later
        // pull of 600 is long enough.
        app.Drag(new(540, 600), new(540, 720));
        app.Pass(1);
        Assert.Equal(3, Queries(app).Count);

        // The delay keeps the reply away at 0.8 seconds, while the spinner is checked, and lets it
        // in during the two seconds after.
        app.Wire.Latency = TimeSpan.FromSeconds(1);
        app.Drag(new(540, 600), new(540, 1200));
        app.Pass(0.8f);
        Assert.Single(app.Shown.OfType<Spinner>());
        app.SavePicture("states/tournaments-pulled");
        app.Pass(2);
        Assert.Empty(app.Shown.OfType<Spinner>());
        // A refresh drops the later pages: one new tournament and the first three old ones fill
        // the page of four.
        Assert.Equal([sooner, .. ids[..3]], app.Listed().Select(item => item.id));
    }

    /// <summary>
    /// The second page holds the last two of six tournaments but claims offset 0. Were the claim
    /// believed, they would land on top of the first two rows.
    /// </summary>
    [Fact]
    public void A_page_goes_where_it_was_asked_for_whatever_its_own_offset_says()
    {
        using var app = WithoutProgramme();
        var ids = Enumerable.Range(0, 6).Select(n => app.Schedule(startsIn: 600 + n)).ToList();
        app.Wire.RewriteReply = (request, reply) =>
        {
            if (request.Path != "/tournaments")
                return reply;
            var body = JsonNode.Parse(reply.Body)!;
            body["meta"]!["skip"] = 0;
            return reply with { Body = System.Text.Encoding.UTF8.GetBytes(body.ToJsonString()) };
        };
        app.OpenTournaments();
        for (var turn = 0; turn < 3; turn++)
            app.Scroll(30);
        Assert.Equal(ids, app.Listed().Select(item => item.id));
    }

    /// <summary>
    /// The delay hits only the next request, which is the one for FINISHED. JOINED is answered
    /// first with no rows, and four seconds are enough for the older reply to come in and be
    /// dropped.
    /// </summary>
    [Fact]
    public void The_late_reply_to_an_older_query_is_not_stored()
    {
        using var app = Journey.InLobby();
        app.OpenTournaments();
        app.Backend.Faults.Delay("/tournaments", TimeSpan.FromSeconds(2), times: 1);
        app.Click("FINISHED");
        app.Click("JOINED");
        app.Pass(4);
        Assert.Empty(app.Get<ITournamentModel>().Tournaments.Rows);
        Assert.True(app.Sees("THERE ARE NO JOINED TOURNAMENTS!"));
    }

    /// <summary>
    /// Two tournaments are listed, so a text found exactly once shows that the event did not touch
    /// the other card. A call-off for an unknown id removes nothing.
    /// </summary>
    [Fact]
    public void Live_events_change_only_the_tournament_that_they_name()
    {
        using var app = WithoutProgramme();
        var (first, second) = (app.Schedule(), app.Schedule(Cup with { Name = "Royal Duel" }, 700));
        app.OpenTournaments();
        app.Wire.Push("tournamentChanged", new { tournamentId = second, joinedPlayer = 31, totalRounds = 1 });
        app.Wire.Push("tournamentForceTerminated", new { tournamentId = "other", tournamentName = "Other" });
        app.WaitForText("31/32");
        Assert.Single(app.Texts, "31/32");
        Assert.Single(app.Texts, "1 ROUND");
        Assert.Equal(2, app.Listed().Count);

        app.Wire.Push("tournamentForceTerminated", new { tournamentId = first, tournamentName = Cup.Name });
        app.Until(() => app.Listed().Count == 1);
        Assert.Equal(second, app.Listed()[0].id);
    }

    /// <summary>
    /// One joined tournament has its fields spoilt and the other stays sound. The broken card must
    /// show dashes without costing the sound one its amount, and its details, winnings and share
    /// sheet must still open.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("\"soon\"")]
    [InlineData("[{\"minRank\":\"first\"},null]")]
    public void Unreadable_times_amounts_counts_and_prizes_take_no_screen_down(string junk)
    {
        using var app = WithoutProgramme();
        var (broken, sound) = (app.Schedule(), app.Schedule(Cup with { Name = "Royal Duel" }, 700));
        app.Backend.Tournaments.Join(app.Account, broken);
        app.Backend.Tournaments.Join(app.Account, sound);
        string[] keys = ["startAt", "endAt", "createdAt", "registerTill", "joinFee", "totalAmount", "winningPrizes",
            "noJoinedPlayers", "maxNoPlayers", "winnerCount", "totalRounds"];
        app.EditTournaments(item =>
        {
            // The junk is parsed again for each key because a JsonNode can have only one parent.
            if ((string?)item["id"] == broken)
                Array.ForEach(keys, key => item[key] = JsonNode.Parse(junk));
        });
        app.SavesPictures = false;
        app.OpenTournaments();
        app.Click("JOINED");
        app.WaitForText("JOINED --");
        Assert.True(app.Sees("JOINED ₹50"));

        app.OpenDetails(broken);
        app.Click("WINNINGS");
        app.WaitFor(PanelNames.TournamentWinnerPopup);
        // A prize whose rank cannot be read makes no cell, and neither does a null entry.
        Assert.Empty(app.Shown.OfType<TournamentWinnerCellView>());
        app.Back();
        app.Click("SHARE");
        app.WaitFor(ShareSheetView.PanelName);
    }

    [Fact]
    public void Large_figures_fit_on_the_card_and_the_details()
    {
        using var app = WithoutProgramme();
        var id = app.Schedule(Cup with { Name = "The Grand All-India Independence Day Ludo Championship" });
        app.EditTournaments(item => (item["totalAmount"], item["joinFee"], item["winnerCount"], item["maxNoPlayers"]) =
            ("10000000", "2499.50", 25000, 100000));
        app.SavesPictures = false;
        app.OpenTournaments();
        app.OpenDetails(id);
        app.SavesPictures = true;
        app.SavePicture("states/tournament-large");
        // A long name may be cut short, but a label with a digit in it may not, since a clipped
        // amount reads as a different one.
        Assert.DoesNotContain(app.Shown.OfType<Label>(), label => label.IsTruncated && label.ShownText.Any(char.IsDigit));
        app.Back();
        app.Pass(1);
        app.SavePicture("states/tournaments-large");
    }

    static void Choose(Journey app, string control)
    {
        // The cards say "2 Players" too, and lie in front of the chips.
        app.Click(app.Shown.First(node => node.Name == control || (node as Label)?.ShownText == control));
        app.Pass(0.5f);
    }

    /// <summary>
    /// Queries for featured tournaments use the same path but do not come from the tabs, so they
    /// are left out.
    /// </summary>
    static List<string> Queries(Journey app) =>
        [.. app.Wire.RequestsTo("/tournaments").Select(request => request.Url.Query).Where(query => !query.Contains("featured"))];

    /// <summary>
    /// Throws if no query has been sent yet.
    /// </summary>
    static string LastQuery(Journey app) => Queries(app)[^1];
}
