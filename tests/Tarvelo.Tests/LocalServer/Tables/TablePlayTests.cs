/*
 * Checks play at a table, from the first roll to the prize, through the events a client sends and
 * receives. Most tests call `BeginGame`, which seats Asha as `PL1` with the first turn and forgets
 * the opening events, then fix the dice with `Dealer.ScriptDice` and compare the events heard with
 * the server's `Snapshot`. Asha acts by herself only where `Plays` is set; elsewhere each intent
 * is sent by the test, and the bots move on as the simulated clock advances.
 */
namespace Tarvelo.Tests.LocalServer.Tables;

public sealed class TablePlayTests : TableTest
{
    [Theory]
    [InlineData("classic", 2, 18)]
    [InlineData("classic", 4, 36)]
    [InlineData("quick", 2, 18)]
    [InlineData("quick", 4, 36)]
    [InlineData("furious4", 4, 36)]
    public void A_whole_game_can_be_followed_from_its_events_and_is_paid_and_recorded(string type, int size, int prize)
    {
        Asha.SitDown(type, size);
        Asha.Plays = true;

        // The condition runs before every tick, so the board built from events is compared with
        // the server's throughout the game.
        Asha.WaitUntil(() =>
        {
            Asha.AssertBoardIsTheServers();
            // Drops events already checked, but keeps the last batch because `gameFinished` is
            // read from it below.
            if (!Asha.Snapshot.IsOver)
                Asha.Forget();
            return Asha.Snapshot.IsOver;
        });

        var won = Asha.Last("gameFinished").Text("winners.0") == Asha.Me;
        // The fee of 10 is gone either way; a win for two players gives 90 + 18 = 108.
        Assert.Equal(won ? 90 + prize : 90, Money);
        Assert.Equal($"{Asha.TableId} {(won ? "won" : "lost")}",
            Asha.Player.Get("/records/history").Texts("items.0.roomCode items.0.outcome"));
        // No refusal means that each move the server offered was also accepted; the next two
        // checks show that no fee or table is left behind.
        Assert.Empty(Dealer.Refusals);
        Assert.Empty(Server.Ledger.HeldFees);
        Assert.Empty(Server.Hall.Tables);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        static List<string> Frames(int seed)
        {
            // A rig of its own for each run, apart from the one the base class sets up.
            using var rig = new BackendRig(seed);
            var player = new ScriptedPlayer(rig) { Plays = true };
            player.SitDown("furious4", 4);
            player.Await("gameFinished");

            // Ids are drawn afresh on every run, the game from the seed.
            return player.Link.Frames.ConvertAll(frame => frame.Replace(player.Player.Id, "me"));
        }

        Assert.Equal(Frames(7), Frames(7));
        Assert.NotEqual(Frames(7), Frames(8));
    }

    [Fact]
    public void A_six_and_a_capture_go_over_the_wire_as_the_client_reads_them()
    {
        BeginGame("furious4", 4);
        // Puts an opponent's pawn three cells ahead of Asha's start on cell 1, within reach of the
        // 3.
        Dealer.Arrange(Asha.Player.Account, ("PW2-1", "4"));
        Asha.Send("getLastGameEvent");
        Dealer.ScriptDice(6, 3);
        // Leaves out whatever the setup caused, so that `Heard` starts with the first roll.
        Asha.Forget();

        Asha.Send("rollDice");
        // The six earns another roll before any move, so both dice are then in hand.
        Asha.Send("rollDice");
        Assert.Equal("""{"pawn":"PW1-1","dices":[6,3]}""", Asha.Last("next")["canMovePawns"]![0]!.ToJsonString());
        Asha.Move("PW1-1", 3);

        Assert.Equal(["rollDiceRes", "next", "rollDiceRes", "next", "movePawnRes", "next"], Asha.Heard);
        // The 3 takes the pawn from 1 to 4. The captured pawn goes back to its start on 27 and is
        // listed with `usedDice` 0, since no die moved it.
        Assert.Equal(
            """{"movedPawns":[{"pawn":"PW1-1","position":"4","usedDice":3},{"pawn":"PW2-1","position":"27","usedDice":0}]"""
            + ""","scores":{"PL1":3,"PL2":0,"PL3":0,"PL4":0}}""",
            Asha.Last("movePawnRes").ToJsonString());
        Assert.Equal([6], Asha.Snapshot.HeldDice);
    }

    [Fact]
    public void Illegal_and_out_of_turn_intents_change_nothing()
    {
        BeginGame();
        Dealer.ScriptDice(2);

        // Too early, as nothing has been rolled. The later attempts are a second roll after a 2, a
        // die that wasn't rolled, and an opponent's pawn.
        Asha.Move("PW1-1", 2);
        Asha.Send("rollDice");
        Asha.Send("rollDice");
        Asha.Move("PW1-1", 5);
        Asha.Move("PW2-1", 2);
        Assert.Equal(("next", "movePawn"), (Asha.Heard.Last(), Asha.Last("next").Text("action")));
        Asha.Move("PW1-1", 2);
        // The legal move has passed the turn to `PL2`, so this roll and the skip come out of turn;
        // the skip must not cost a life.
        Asha.Send("rollDice");
        Asha.Send("skipTurn");
        SecondPlayer().Link.Emit("leaveTable", new { tableId = Asha.TableId });

        Assert.Equal(6, Dealer.Refusals.Count);
        Assert.Single(Asha.Heard, "rollDiceRes");
        Assert.Single(Asha.Heard, "movePawnRes");
        Assert.Equal(("PL2", 3, false), (Asha.Snapshot.Turn, Asha.Snapshot.Lives["PL1"], Asha.Snapshot.IsOver));
    }

    [Fact]
    public void A_die_that_the_client_has_lost_track_of_is_taken_from_the_hand()
    {
        BeginGame();
        Dealer.ScriptDice(4);
        Asha.Send("rollDice");

        // With -1 for the die, the server uses the 4 in hand and moves the pawn from 1 to 5.
        Asha.Move("PW1-3", -1);

        Assert.Equal("5 4", Asha.Last("movePawnRes").Texts("movedPawns.0.position movedPawns.0.usedDice"));
    }

    [Fact]
    public void Skips_and_time_outs_cost_lives_and_the_last_one_the_game()
    {
        BeginGame();

        Asha.Send("skipTurn");
        // One skip takes a life from three to two; the empty seats show 0.
        Assert.Equal("[2,3,0,0]", Asha.Last("next")["lives"]!.ToJsonString());
        // Asha doesn't play, so her remaining lives go as her turns time out.
        Asha.Await("playerLeftTable");
        Asha.Wait(30);

        // A result after this would wait in the client for the next game, and spoil its start.
        Assert.Equal(("playerLeftTable", "PL1"), (Asha.Heard.Last(), Asha.Last("playerLeftTable").Text("player")));
        Assert.Equal((90, "PL2"), (Money, Asha.Snapshot.Winner));
    }

    [Fact]
    public void The_game_goes_on_without_a_leaver_and_the_last_one_left_wins()
    {
        BeginGame("classic", 4);
        Asha.Send("skipTurn");

        // `PL3` isn't on turn, so the turn stays with `PL2`, who got it through the skip.
        Dealer.RemoveOpponent(Asha.Player.Account, "PL3");
        Asha.Send("getLeftPlayerList");
        Assert.Equal(("PL2", "PL3"), (Asha.Last("next").Text("player"), Asha.Last("leftPlayerList").Text("playerIds.0")));
        Dealer.RemoveOpponent(Asha.Player.Account, "PL4");
        Dealer.RemoveOpponent(Asha.Player.Account, "PL2");

        Assert.Equal("PL1 36", Asha.Last("gameFinished").Texts("winner winningAmount"));
        // The fee came out of the main balance, while the prize of 36 is credited to the winnings.
        Assert.Equal(new(Main: 90, Winning: 36), Asha.Player.Balances);
    }

    [Fact]
    public void A_bot_waits_until_its_roll_has_been_shown()
    {
        BeginGame();
        Dealer.ScriptDice(2);
        Asha.Send("skipTurn");

        Asha.Await("rollDiceRes");
        // The bot's move must still be missing after 1.25 seconds and be there after 2.75 in
        // total.
        Asha.Wait(1.25);
        Assert.DoesNotContain("movePawnRes", Asha.Heard);
        Asha.Wait(1.5);
        Assert.Contains("movePawnRes", Asha.Heard);
    }

    [Fact]
    public void Chat_comes_from_the_seat_that_sent_it_and_a_bot_may_answer()
    {
        BeginGame();
        // Makes the bot's reply certain instead of a matter of chance.
        Dealer.BotReplyChance = 1;

        // Both messages claim to come from `PL2`, but the server delivers them under the sender's
        // real seat, `PL1`.
        Asha.Link.Emit("sendMessage", new { sender = "PL2", message = "Good luck!", tableId = Asha.TableId });
        Asha.Link.Emit("sendEmoji", new { sender = "PL2", emojiIndex = 3, tableId = Asha.TableId });
        Assert.Equal("PL1 Good luck!", Asha.Last("deliverMessage").Texts("sender message"));
        Assert.Equal("PL1 3", Asha.Last("deliverEmoji").Texts("sender emojiIndex"));
        Asha.Wait(3.25);

        Assert.Equal("PL2 Thank you!", Asha.Last("deliverMessage").Texts("sender message"));
        Assert.Equal("PL2", Asha.Last("deliverEmoji").Text("sender"));
    }
}
