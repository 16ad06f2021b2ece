/*
 * Runs tournaments on the local server under a clock that the tests move by hand, and checks
 * rounds, ranks, prizes, refunds and list requests. Join schedules a tournament ninety seconds
 * ahead, keeps its id and registers the player. EnterRound then waits for the call to a round,
 * lets the clock reach its start and reports ready. Get builds its path from the kept id, so the
 * id must be set first. Where a round need not be played out, Dealer forces its result.
 */
using System.Text.Json.Nodes;
using Tarvelo.LocalServer.Tournaments;

namespace Tarvelo.Tests.LocalServer.Tournaments;

public sealed class TournamentTests : TableTest
{
    /// <summary>
    /// Eight players at tables of two need three rounds, with 8, 4 and 2 players left at their
    /// starts. The tests below expect prizes of 36, 18, 9 and 9.
    /// </summary>
    static readonly TournamentShape Cup = new("Test Cup", Fee: 10, TableSize: 2, Players: 8, Winners: 4);

    string id = "";

    [Fact]
    public void A_winner_goes_from_round_to_round_and_takes_the_first_prize()
    {
        Join(Cup);
        Assert.Equal(id, Asha.Await("tournamentWillStart").Text("tournamentId"));

        for (var round = 1; round <= 3; round++)
        {
            var data = EnterRound()["tournamentData"]!;
            // The shift halves 16 once per round: 8 in round 1, 4 in round 2 and 2 in round 3.
            Assert.Equal($"{round} 3 {16 >> round}",
                data.Texts("roundInfo.roundNo roundInfo.totalRounds roundInfo.remainingUsers"));
            Assert.Equal(data.Text("roundInfo.startAt"), Get($"/rounds/{round}").Text("startAt"));
            Dealer.Win(Asha.Player.Account);
            Assert.Equal($"{Asha.Me} {round}", Asha.Last("roundFinished").Texts("winners.0 roundNo"));
            // A tournamentFinished event follows each round, but its flag is true only after the
            // third.
            Assert.Equal(round == 3, (bool)Asha.Await("tournamentFinished")["finished"]!);
        }

        Assert.Equal("true 1 36", Get("/checkIfFinished?round=3").Texts("finished rank prize"));
        Assert.Equal($"1 36 3 {Asha.TableId}", Get("/finishedRounds").Texts("rank winAmount rounds.2.roundNo rounds.2.roomCode"));
        Assert.Equal("1 36 2 18", Get("/leaderboard/3").Texts("myPlayer.rank myPlayer.winAmount items.1.rank items.1.winAmount"));
        // The fee of 10 leaves 90 of the opening 100, and the first prize of 36 makes 126.
        Assert.Equal(126, Money);
        Assert.Empty(Server.Ledger.HeldFees);
    }

    /// <summary>
    /// Each row gives the rounds won before the loss, whether the player leaves instead of losing,
    /// the range of possible ranks, and the prize. Losing in round 1 shares ranks 5 to 8 with no
    /// prize, in round 2 ranks 3 and 4 with 9 each, and in the final it is rank 2 with 18.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5, 8, 0)]
    [InlineData(1, false, 3, 4, 9)]
    [InlineData(2, true, 2, 2, 18)]
    public void A_loser_is_ranked_and_paid_at_once_and_keeps_the_result_over_a_restart(
        int wins, bool quits, int best, int worst, int prize)
    {
        Join(Cup);
        for (var round = 0; round < wins; round++)
        {
            EnterRound();
            Dealer.Win(Asha.Player.Account);
        }

        EnterRound();
        if (quits)
            Asha.Send("leaveTable");
        else
            Dealer.Lose(Asha.Player.Account);
        // The player is already out when the server restarts, so the result must stand and the
        // tournament must still run to its third round. A restart in the middle of the player's
        // own round is refunded instead, as a later test shows.
        Rig.Restart();
        Rig.Time.Advance(TimeSpan.FromHours(2));

        Assert.InRange((int)Get("/myRank")["rank"]!, best, worst);
        Assert.Equal("true false", Get("/userStatus").Texts("isRegistered canPlay"));
        Assert.Equal("completed 3", Get("").Texts("status currentRoundNo"));
        Assert.Equal($"{id} {prize}",
            Asha.Player.Get("/tournaments/transaction/history").Texts("items.0.tournamentId items.0.winAmount"));
        Assert.Equal(90 + prize, Money);
    }

    [Fact]
    public void A_round_that_is_played_out_ends_on_time_and_on_points()
    {
        Join(Cup with { TableSize = 4, Players = 48, Winners = 8 });
        // The end time is taken from the call before the round begins and later compared with the
        // clock at the finish.
        var endAt = DateTimeOffset.Parse(EnterRound().Text("tournamentData.roundInfo.endAt"));
        Asha.Plays = true;
        Asha.Wait(60);
        // While the round is running the player has rank 0, meaning no rank yet, but the score
        // already follows the live board.
        Assert.Equal($"0 {Asha.Snapshot.Scores[Asha.Me]}", Get("/leaderboard/1").Texts("myPlayer.rank myPlayer.score"));

        var winner = Asha.Await("roundFinished").Text("winners.0");

        Assert.Equal(endAt, Rig.Time.GetUtcNow());
        Assert.Equal(Asha.Snapshot.Scores.Values.Max(), Asha.Snapshot.Scores[winner]);
        // Skipping 40 of 48 rows makes rank 41 the first one, and asking for 50 rows does not
        // change the total.
        Assert.Equal("48 41", Get("/leaderboard/1?skip=40&count=50").Texts("meta.totalCount items.0.rank"));
        Asha.AssertBoardIsTheServers();
    }

    [Fact]
    public void A_player_alone_at_a_table_goes_through()
    {
        // Three players at tables of two leave one over, who here is the tested player.
        Join(Cup with { Players = 3, Winners = 1 });

        Assert.Single(Asha.Await("roundWillStart")["table"]!["players"]!.AsArray());

        // No ready was sent for round 1, so the next call can only come if the lone player was
        // passed on without playing.
        Assert.Equal("2", EnterRound().Text("tournamentData.roundInfo.roundNo"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_tournament_that_is_called_off_or_cut_short_is_refunded(bool inRound, bool restart)
    {
        Join(Cup);
        if (inRound)
            EnterRound();
        Asha.Forget();

        if (restart)
        {
            Rig.Restart();
        }
        else
        {
            Server.Tournaments.Terminate(id, "Rain");
            // The long wait shows that nothing more is sent once the tournament is called off; a
            // round in progress adds one discardGame for its table.
            Asha.Wait(300);
            Assert.Equal(inRound ? ["tournamentForceTerminated", "discardGame"] : ["tournamentForceTerminated"], Asha.Heard);
        }

        Assert.Equal(100, Money);
        Assert.Empty(Ids("isActive=true"));
        Assert.Empty(Server.Hall.Tables);
    }

    [Fact]
    public void A_lost_link_finds_the_player_wherever_the_tournament_has_got_to()
    {
        // Each call renews the link, so the two calls in the next assertion reconnect twice and
        // must both find the same standing.
        JsonNode Standing()
        {
            Asha.Reconnect();
            return Asha.Last("reconnectTournament");
        }

        Join(Cup);
        Asha.Await("roundWillStart");
        Assert.Equal(("waiting", null), (Standing().Text("status"), Standing()["roundFinished"]));

        Asha.Wait(30);
        Assert.Equal($"started {Asha.Snapshot.Turn}", Standing().Texts("status gameTableData.currentTurn"));
        Asha.AssertBoardIsTheServers();

        Dealer.Win(Asha.Player.Account);
        // Between rounds the answer carries the round just won, and the tournament data still
        // shows round 1, because round 2 has not been called.
        Assert.Equal("waiting 1 1", Standing().Texts("status roundFinished.roundNo tournamentData.roundInfo.roundNo"));

        // The player stays away through round 2 and is out by then, so the standing reports the
        // tournament as completed with round 2 as the player's last finished round.
        Server.Sockets.Silence();
        Asha.Wait(300);
        Asha.Reconnect();
        Asha.Send("forceReconnect");
        Assert.Equal("completed 2", Asha.Last("reconnectTournament").Texts("status roundFinished.roundNo"));
    }

    [Fact]
    public void A_round_does_not_talk_over_another_game_and_can_be_entered_late()
    {
        // Turns of five minutes keep the classic game open past the start of the round, ninety
        // seconds after Join.
        Server.Config.TurnTime = TimeSpan.FromMinutes(5);
        Join(Cup);
        BeginGame("classic");
        var classic = Asha.TableId;
        // With another player starting, the tournament table makes moves before the tested player
        // has entered it.
        Dealer.HumanStarts = false;

        Asha.Await("roundWillStart");
        Asha.Link.Emit("changeTable", new { tableId = classic });
        Asha.Forget();
        Asha.Wait(30);
        // The round has started by now, but its table must stay silent as long as the player sits
        // at the classic one.
        Assert.Empty(Asha.Heard);

        Asha.Link.Emit("leaveTable", new { tableId = classic });
        Asha.Link.Emit("forceReconnectTournament", new { tournamentId = id });
        Assert.Equal("started true", Asha.Last("reconnectTournament").Texts("status forceReconnect"));
        // A sum above zero proves that moves were made before the late entry, so the board
        // comparison is not one of two untouched boards.
        Assert.NotEqual(0, Asha.Snapshot.Scores.Values.Sum());
        Asha.AssertBoardIsTheServers();
    }

    [Fact]
    public void A_call_that_was_missed_during_another_game_is_repeated_and_the_moves_since_are_kept()
    {
        Server.Config.TurnTime = TimeSpan.FromMinutes(5);
        Join(Cup);
        BeginGame("classic");
        Dealer.HumanStarts = false;
        Server.Sockets.Cut();
        // 100 seconds are more than the 90 until the start, so both the call and the first moves
        // fall into the time without a link.
        Asha.Wait(100);

        Asha.Reconnect();
        // The running game is restored first, and the missed call to the round is repeated after
        // it.
        Assert.Equal(["reconnectGame", "roundWillStart"], Asha.Heard);
        Asha.Send("readyToStart");

        Assert.Contains("movePawnRes", Asha.Heard);
        Asha.AssertBoardIsTheServers();
    }

    [Fact]
    public void A_person_who_joins_is_counted_though_the_bots_have_taken_all_but_the_last_place()
    {
        Server.Tournaments.RunsProgramme = false;
        id = Server.Tournaments.Schedule(Cup, TimeSpan.FromSeconds(90));
        Asha.Wait(70);
        // Twenty seconds before the start the bots have filled seven of the eight places and keep
        // the last one open.
        Assert.Equal("7", Get("").Text("noJoinedPlayers"));

        Asha.Player.Post($"/tournaments/{id}/join");
        Assert.Equal("8", Get("").Text("noJoinedPlayers"));
        SecondPlayer().Player.Post($"/tournaments/{id}/join");
        // The tournament is full, so another request leaves the count at 8.
        Assert.Equal("8", Get("").Text("noJoinedPlayers"));
    }

    [Fact]
    public void Registration_is_paid_once_and_refused_when_late_or_unpaid()
    {
        var ravi = SecondPlayer();
        Join(Cup);
        Asha.Player.Post($"/tournaments/{id}/join");
        // The second request to join costs nothing, so one fee of 10 is gone from 100.
        Assert.Equal(90, Money);
        Assert.Equal(Get("").Text("noJoinedPlayers"), ravi.Last("tournamentChanged").Text("joinedPlayer"));
        Assert.Equal([id], Ids("isActive=true"));
        Assert.DoesNotContain(id, Ids("joinable=true"));

        var dear = Server.Tournaments.Schedule(Cup with { Fee = 500 }, TimeSpan.FromMinutes(5));
        Asha.Await("roundWillStart");
        ravi.Link.Emit("forceReconnectTournament", new { tournamentId = id });

        // The three answers are, in order, a tournament whose round has been called, one whose fee
        // of 500 exceeds the balance of 100, and an unknown id.
        Assert.Equal([400, 400, 404],
            new[] { id, dear, "nothing" }.Select(each => ravi.Player.Send("POST", $"/tournaments/{each}/join").Status));
        Assert.Equal("", ravi.Last("reconnectTournament").Text("status"));
        Assert.Equal(100, ravi.Player.Balances.Total);
    }

    [Fact]
    public void At_any_hour_one_starts_soon_and_some_have_finished_and_none_pile_up()
    {
        for (var look = 0; look < 40; look++)
        {
            // The steps grow from 7 seconds to over an hour and add up to about 21 hours, so the
            // looks fall at uneven points of the programme.
            Rig.Time.Advance(TimeSpan.FromSeconds(7 + look * 97));

            var soonest = DateTimeOffset.Parse(List("joinable=true&sortBy=startAt&count=4").Text("items.0.startAt"));
            Assert.InRange((soonest - Rig.Time.GetUtcNow()).TotalSeconds, 15, 135);
            Assert.InRange(Ids("isActive=false").Count, 5, 12);
            Assert.NotEmpty(Ids("joinable=true&featured=true"));
            Assert.InRange(Server.Tournaments.All().Count, 0, 25);
        }
    }

    /// <summary>
    /// The tournaments are scheduled in the order C, A, B but start in the order A, B, C, which is
    /// the order of the list when no sorting is given. That is why skipping one and taking one
    /// yields B.
    /// </summary>
    [Theory]
    [InlineData("noPlayersPerGame=4", "B C")]
    [InlineData("winnerCount=single", "A C")]
    [InlineData("winnerCount=multi", "B")]
    [InlineData("minJoinFee=10&maxJoinFee=50&noPlayersPerGame=4", "B")]
    [InlineData("featured=true", "C")]
    [InlineData("skip=1&count=1", "B")]
    [InlineData("sortBy=endAt&sortDir=-1", "C B A")]
    public void The_list_is_filtered_sorted_and_paged(string query, string names)
    {
        Server.Tournaments.RunsProgramme = false;
        Server.Tournaments.Schedule(new("C", 100, 4, 16, 1, Featured: true), TimeSpan.FromMinutes(9));
        Server.Tournaments.Schedule(new("A", 10, 2, 4, 1), TimeSpan.FromMinutes(3));
        Server.Tournaments.Schedule(new("B", 50, 4, 16, 4), TimeSpan.FromMinutes(6));

        Assert.Equal(names,
            string.Join(' ', List($"joinable=true&{query}")["items"]!.AsArray().Select(item => item!.Text("name"))));
    }

    [Fact]
    public void Every_prize_table_pays_out_its_whole_pool()
    {
        foreach (var tournament in Server.Tournaments.All().Where(tournament => !tournament.IsActive))
            Assert.Equal(tournament.Record.Pool, tournament.Record.Rounds.SelectMany(round => round.Lines).Sum(line => line.Prize));
        // Without this check the loop could pass with no finished tournament at all, or without
        // testing the table for eight winners.
        Assert.Contains(Server.Tournaments.All(), tournament => !tournament.IsActive && tournament.Shape.Winners == 8);
    }

    void Join(TournamentShape shape)
    {
        // The programme is switched off so that the server's own tournaments do not mix with the
        // scheduled one.
        Server.Tournaments.RunsProgramme = false;
        id = Server.Tournaments.Schedule(shape, TimeSpan.FromSeconds(90));
        Asha.Player.Post($"/tournaments/{id}/join");
    }

    /// <summary>Waits for the next round and reports ready at its start.</summary>
    JsonNode EnterRound()
    {
        Asha.Forget();
        var call = Asha.Await("roundWillStart");
        var startAt = DateTimeOffset.Parse(call.Text("tournamentData.roundInfo.startAt"));
        // The call arrives ahead of the start, so the clock has to reach startAt before ready is
        // reported.
        Asha.WaitUntil(() => Rig.Time.GetUtcNow() >= startAt);
        Asha.Send("readyToStart");
        // A turn announced right after the acknowledgement shows that the table is in play, which
        // callers rely on when they force a result.
        Assert.Equal(["readyToStartAck", "next"], Asha.Heard.TakeLast(2));
        return call;
    }

    JsonNode Get(string path) => Asha.Player.Get($"/tournaments/{id}{path}");

    JsonNode List(string query) => Asha.Player.Get($"/tournaments?{query}");

    List<string> Ids(string query) => [.. List(query)["items"]!.AsArray().Select(item => item!.Text("id"))];
}
