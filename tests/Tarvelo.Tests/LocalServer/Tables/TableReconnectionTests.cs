/*
 * Plays a scripted client against the local server and checks what it is told after its link was
 * cut, fell silent or the server restarted. Each test brings the table to a known state, breaks or
 * renews the link, and compares the events heard since then. Reconnect comes first;
 * getLastGameEvent after it lets through the moves that were held back. Dice and results are
 * forced through Dealer where exact numbers are compared.
 */
namespace Tarvelo.Tests.LocalServer.Tables;

public sealed class TableReconnectionTests : TableTest
{
    [Fact]
    public void A_player_who_is_in_no_game_is_told_so()
    {
        Assert.Equal("false false", Asha.Last("reconnectGame").Texts("isReconnected forceReconnect"));

        Asha.Send("forceReconnect");

        Assert.Equal("false true", Asha.Last("reconnectGame").Texts("isReconnected forceReconnect"));
    }

    [Fact]
    public void A_search_goes_on_while_the_link_is_down()
    {
        Asha.Search("classic", 4, "25");
        Server.Sockets.Cut();
        Asha.Wait(5.5);

        Asha.Reconnect();

        // Four stakes of 25 make 100, of which 90 is announced as the winning amount.
        Assert.Equal("classic 25 90 4", Asha.Last("reconnectedWaiting").Texts("type betAmount winningAmount roomSize"));
        Assert.Equal("waiting classic 25", Asha.Last("reconnectGame").Texts("status gameType joinFee"));
        Assert.Equal(2, Asha.Last("reconnectGame")["usernames"]!.AsArray().Count);
        Asha.Await("joinTableRes");
    }

    [Fact]
    public void The_record_holds_the_turn_and_the_scores_follow_it()
    {
        BeginGame("furious4", 4);
        Dealer.ScriptDice(6, 6, 2);
        for (var roll = 0; roll < 3; roll++)
            Asha.Send("rollDice");
        Asha.Move("PW1-2", 6);
        var timeout = Asha.Last("next").Text("timeout");

        Asha.Reconnect();
        Asha.Send("getLastGameEvent");

        var record = Asha.Last("reconnectGame");
        // Of the dice 6, 6 and 2 the move spends one 6, which leaves 6 and 2. The pawn stands at 7
        // after six steps, while the score is 6. The timeout must equal the one announced before
        // the reconnection, so a new link does not lengthen the turn.
        Assert.Equal($"started movePawn PL1 {timeout} 6 2 PW1-2 7", record.Texts(
            "status action currentTurn timeout lastDiceValues.0 lastDiceValues.1 pawnPositions.1.pawn pawnPositions.1.position"));
        Assert.Equal(["reconnectGame", "movePawnRes", "next"], Asha.Heard);
        Assert.Equal("6", Asha.Last("movePawnRes").Text("scores.PL1"));
    }

    [Fact]
    public void Moves_made_while_a_client_rebuilds_its_board_wait_for_it()
    {
        BeginGame("quick", 4);
        Asha.Send("skipTurn");
        Asha.Reconnect();

        Asha.Wait(10);
        Asha.Send("readyToStart");
        // The turn was passed on ten seconds ago, yet neither the wait nor readyToStart brings a
        // move. The held moves come with getLastGameEvent, and the board must then match the
        // server's.
        Assert.Equal(["reconnectGame", "readyToStartAck"], Asha.Heard);
        Asha.Send("getLastGameEvent");

        Assert.Contains("movePawnRes", Asha.Heard);
        Asha.AssertBoardIsTheServers();
    }

    [Fact]
    public void A_late_ready_is_only_acknowledged()
    {
        Asha.Search();
        Asha.Await("joinTableRes");
        Asha.Reconnect();
        Asha.Send("getLastGameEvent");
        Asha.Await("next");
        Asha.Forget();

        // The client is already back in play through getLastGameEvent, so readyToStart must not
        // replay anything.
        Asha.Send("readyToStart");

        Assert.Equal(["readyToStartAck"], Asha.Heard);
    }

    [Theory]
    [InlineData(false, false, "completed")]
    [InlineData(true, false, "completed")]
    [InlineData(false, true, "gameDiscarded")]
    [InlineData(true, true, "gameDiscarded")]
    public void An_end_that_was_missed_is_told_until_it_is_shown_or_on_request(bool unnoticed, bool discarded, string status)
    {
        BeginGame();
        if (unnoticed)
            Server.Sockets.Silence();
        else
            Server.Sockets.Cut();
        if (discarded)
            Dealer.Discard(Asha.Player.Account);
        else
            Dealer.Win(Asha.Player.Account);

        Asha.Reconnect();
        if (unnoticed)
            Asha.Send("forceReconnect");

        Assert.Equal($"{status} {Asha.TableId}", Asha.Last("reconnectGame").Texts("status tableId"));
        Assert.Equal(discarded ? null : "PL1", (string?)Asha.Last("reconnectGame")["winner"]);
        // The refund restores the full 100, whereas the forced win leaves 108.
        Assert.Equal(discarded ? 100 : 108, Money);
        // A link that is held or silent looks sound, so a result or a refund is told at each connection until the client has shown it.
        Asha.Reconnect();
        Assert.Equal($"{status} {Asha.TableId}", Asha.Last("reconnectGame").Texts("status tableId"));
        Asha.Send("resultShown");
        Asha.Reconnect();
        Assert.Equal("false", Asha.Last("reconnectGame").Text("isReconnected"));
    }

    [Fact]
    public void A_restart_refunds_the_table_and_the_client_learns_that_it_is_gone()
    {
        BeginGame();

        Rig.Restart();
        Asha.Reconnect();
        Asha.Send("forceReconnect");
        Asha.Send("readyToStart");

        Assert.Equal($"gameDiscarded {Asha.TableId}", Asha.Last("reconnectGame").Texts("status tableId"));
        // The restart removed the table itself, so a request that names it fails, while
        // forceReconnect can still report how it ended.
        Assert.Equal($"readyToStart Table {Asha.TableId} does not exist", Asha.Last("exception").Texts("cause message"));
        Assert.Equal(100, Money);
    }
}
