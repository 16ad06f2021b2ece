/*
 * Checks how a search becomes a table: bots or another person fill the seats, the fee is taken,
 * and a search can be refused, left or run out. The tests send a client's events through
 * `ScriptedPlayer` and move the simulated clock with `Wait` and `Await`. They steer the bots with
 * `Dealer.BotsJoinAfter`, where null keeps them away. Money is checked against the starting
 * balance of 100 and the usual fee of 10.
 */
namespace Tarvelo.Tests.LocalServer.Tables;

public sealed class MatchmakingTests : TableTest
{
    [Fact]
    public void Bots_fill_the_table_one_by_one_and_the_fee_is_taken_when_it_is_full()
    {
        Asha.Search("furious4", 4);
        Asha.Wait(6);
        // After six seconds three of four names are listed and nothing has been charged yet.
        Assert.Equal((3, 100), (Asha.Last("usersJoinedTable")["usernames"]!.AsArray().Count, Money));

        var table = Asha.Await("joinTableRes");

        // Four fees of 10 make 40, of which 36 go to the winner.
        Assert.Equal("furious4 10 36", table.Texts("type joinFee winningAmount"));
        Assert.Equal(4, table["players"]!.AsArray().DistinctBy(player => player!.Text("userId")).Count());
        Assert.Equal(90, Money);
    }

    [Fact]
    public void A_player_may_get_any_seat_and_faces_a_single_opponent()
    {
        HashSet<string> seatings = [];
        // Thirty games at 10 each need 300, more than the usual 100.
        Asha.Player.Balances = new(Main: 1000);

        for (var game = 0; game < 30; game++)
        {
            // Without this, `SitDown` would find the previous game's `joinTableRes` and go on with
            // the old table.
            Asha.Forget();
            Asha.SitDown();
            seatings.Add($"{Asha.Me}-{Asha.Snapshot.Opponents.Single()}");
            Asha.Send("leaveTable");
        }

        // The set must hold all four seatings; two players sit only as 1 and 2 or as 3 and 4.
        Assert.Equal(["PL1-PL2", "PL2-PL1", "PL3-PL4", "PL4-PL3"], seatings.Order());
    }

    [Fact]
    public void Two_people_meet_at_one_table_which_begins_when_both_are_ready()
    {
        var ravi = SecondPlayer();
        Asha.Search();
        ravi.SitDown();
        Assert.Equal(ravi.TableId, Asha.Last("joinTableRes").Text("tableId"));
        // Ravi has reported ready but Asha hasn't, so no turn may be announced.
        Assert.DoesNotContain("next", ravi.Heard);

        Asha.Send("readyToStart");
        Asha.Plays = ravi.Plays = true;
        Asha.WaitUntil(() =>
        {
            // `WaitUntil` acts only for Asha, so Ravi has to be moved along here.
            ravi.Act();
            return Asha.Heard.Contains("gameFinished");
        });

        // Either may win, so the balances are sorted: the loser keeps 90, the winner has 90 + 18 =
        // 108.
        Assert.Equal([90, 108], new[] { Money, ravi.Player.Balances.Total }.Order());
        Assert.Equal(Asha.Last("gameFinished").Text("winner"), ravi.Last("gameFinished").Text("winner"));
    }

    [Fact]
    public void A_table_whose_other_player_never_turns_up_is_discarded_and_refunded()
    {
        var ravi = SecondPlayer();
        ravi.Search();
        // Only Asha reports ready; Ravi has a seat but never sends `readyToStart`.
        Asha.SitDown();

        Assert.Equal(Asha.TableId, Asha.Await("discardGame").Text("tableId"));
        Assert.Equal((100, 100), (Money, ravi.Player.Balances.Total));
    }

    [Theory]
    [InlineData("quick", 2, "250", "Wallet balance is not enough")]
    [InlineData("quick", 2, "-10", "No such game is on offer")]
    [InlineData("quick", 3, "10", "No such game is on offer")]
    [InlineData("furious4", 2, "10", "No such game is on offer")]
    [InlineData("tournament", 4, "10", "No such game is on offer")]
    public void A_search_that_cannot_be_granted_is_refused(string type, int size, string fee, string message)
    {
        Asha.Forget();
        Asha.Search(type, size, fee);
        // Long enough to show that no table follows the refusal.
        Asha.Wait(20);

        Assert.Equal(["exception"], Asha.Heard);
        Assert.Equal($"joinTable {message}", Asha.Last("exception").Texts("cause message"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_search_that_is_left_or_runs_out_costs_nothing(bool leaves)
    {
        // When leaving, bots would arrive within the wait if the search still stood; otherwise
        // they stay away so that it runs out.
        Dealer.BotsJoinAfter = leaves ? TimeSpan.FromSeconds(5) : null;
        Asha.Search();
        if (leaves)
        {
            Asha.Link.Emit("leaveWaitingTable");
            Assert.Equal("true", Asha.Last("leaveWaitingTableRes").Text("status"));
        }

        Asha.Wait(61);
        Asha.Send("checkIfJoined");

        Assert.Equal("notJoined", Asha.Heard.Last());
        Assert.Empty(Server.Matchmaker.Searches);
        Assert.Equal(100, Money);
    }

    [Fact]
    public void A_table_that_the_client_missed_is_handed_out_again_and_never_charged_twice()
    {
        // The table is made and paid for, but the client never learns of it.
        Server.Faults.DropEvent("joinTableRes", times: 1);
        Asha.Search();
        Asha.Wait(10);

        Asha.Link.Emit("leaveWaitingTable");
        Asha.Send("checkIfJoined");
        Asha.Search();

        // Leaving fails because the search has already become a table; the two later requests both
        // lead back to it, and the fee is taken once.
        Assert.Equal("false", Asha.Last("leaveWaitingTableRes").Text("status"));
        Assert.Equal(Asha.Last("joinTableRes").Text("tableId"), Asha.Last("reconnectGame").Text("tableId"));
        Assert.Equal(90, Money);
    }

    [Fact]
    public void A_row_of_the_open_tables_leads_to_whoever_waits_there()
    {
        // With bots kept away, only the one who waits on the chosen row can take the other seat.
        Dealer.BotsJoinAfter = null;
        Asha.Player.Balances = new(Main: 5000);
        Asha.Link.Emit("subscribeMatchingTableList");
        // `furious4` isn't offered for two players, so such a row couldn't be joined with the size
        // used below.
        var row = Asha.Last("matchingTables").AsArray().First(row => row!.Text("type") != "furious4")!;
        Asha.Link.Emit("unsubscribeMatchingTableList");
        Asha.Forget();

        Asha.Search(row.Text("type"), 2, row.Text("joinFee"));
        Asha.Wait(2);

        Assert.Equal(["tableTimeout", "usersJoinedTable", "joinTableRes"], Asha.Heard);
    }
}
