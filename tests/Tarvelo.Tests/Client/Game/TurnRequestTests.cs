using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Client.Game;

/// <summary>Which of the server's requests the die answers: every "next" is a request of its own, and each is answered once.</summary>
public sealed class TurnRequestTests : TableTest
{
    // A server may give the request after ours the deadline of the one that we answered; here the roll told in between is lost too.
    [Fact]
    public void A_request_that_comes_after_our_answer_opens_the_die_though_it_asks_what_the_one_before_asked()
    {
        var asked = RollAndLoseWhatFollows();

        Wire.Push("next", asked);
        App.Until(() => Me.Queue is { IsIdle: true });
        App.Frame();

        Assert.Equal(GameState.rollDice, Me.Game.CurrentState);
        Me.Roll();
        App.Frame();
        Assert.Equal(2, Wire.Sent("rollDice").Count);
    }

    // After a rebuild the server sends the record's turn again, and here our answer to the record crosses it on the wire. What the
    // server says after that is held back, so that only the repeat reaches the client.
    [Fact]
    public void The_turn_that_a_rebuild_is_sent_again_keeps_the_die_shut_once_we_have_answered_it()
    {
        Me.SitDown(GameMode.quick);
        Me.PlayUntilAsked();
        var rolls = Wire.Sent("rollDice").Count;
        var held = new List<string>();
        string? letThrough = null;
        Wire.RewriteFrame = frame =>
        {
            if (frame == letThrough || (!frame.Contains("\"next\"") && !frame.Contains("\"rollDiceRes\"")))
                return frame;
            held.Add(frame);
            return null;
        };
        Wire.Cut();
        App.Until(() => Me.IsBlocked);
        App.Until(() => !Me.IsBlocked && held.Count > 0 && Me.Game.CurrentState == GameState.rollDice);
        Me.Roll();
        App.Until(() => Wire.Sent("rollDice").Count > rolls);

        Wire.PushFrame(letThrough = held[0]);
        App.Until(() => Me.Queue is { IsIdle: true });
        App.Frame();
        Me.Roll();
        App.Frame();

        Assert.Equal((GameState.waiting, rolls + 1), (Me.Game.CurrentState, Wire.Sent("rollDice").Count));
    }

    // A turn can come while a restarted app sets the game out, and be shown before the board is rebuilt from the record that was
    // sent ahead of it and asks the same: a server lets out what it held for a player whom it then dismisses. Our answer to that
    // turn is newer than the record.
    [Fact]
    public void A_rebuild_from_the_record_of_a_turn_that_we_have_answered_keeps_the_die_shut()
    {
        Me.SitDown(GameMode.quick);
        Me.PlayUntilAsked();
        var asked = Wire.Received("next")[^1]!.ToJsonString();
        // What the server tells once the board is rebuilt would move the turn on.
        Wire.LoseSent = frame => frame.Contains("\"getLastGameEvent\"");
        App.Restart();
        App.Until(() => App.Stage.Scenes.IsLoaded(SceneNames.Game));
        var rolls = Wire.Sent("rollDice").Count;
        Wire.Push("next", asked);
        App.Until(() => Me.Game is { IsReconnected: true, CurrentState: GameState.rollDice });
        Me.Roll();
        App.Until(() => Wire.Sent("rollDice").Count > rolls);

        App.Until(() => Wire.Sent("getLastGameEvent").Count > 0);
        Me.Roll();
        App.Frame();

        Assert.Equal((GameState.waiting, rolls + 1), (Me.Game.CurrentState, Wire.Sent("rollDice").Count));
    }

    // A move sent as the time ran out reaches the server in our next turn, after which we roll: the server refuses the move and
    // asks again for the roll, and that repeat crosses our roll on the wire. Only a refusal of the roll itself asks for it again.
    [Theory]
    [InlineData("movePawn", false)]
    [InlineData("rollDice", true)]
    public void The_turn_repeated_after_a_refusal_opens_the_die_only_if_our_answer_was_refused(string refused, bool opens)
    {
        var asked = RollAndLoseWhatFollows();

        var tableId = Me.Game.TableId();
        Wire.Push("exception", new { code = 400, message = "That is not allowed now", tableId, cause = refused });
        Wire.Push("next", asked);
        App.Until(() => Me.Queue is { IsIdle: true });
        App.Frame();
        Me.Roll();
        App.Frame();

        Assert.Equal(opens ? 2 : 1, Wire.Sent("rollDice").Count);
    }

    // The server's word that it has moved on may still be on the wire, or wait behind a rebuild: a roll sent after the deadline is
    // then refused, or taken for a turn of ours that the board has yet to show. Here the turn runs out and the next one comes, and
    // all that the server tells meanwhile is held back; once it comes, the new turn opens the die.
    [Fact]
    public void A_die_whose_time_has_run_out_sends_no_roll_until_the_next_turn_opens_it()
    {
        Me.SitDown(GameMode.quick);
        Me.PlayUntilAsked();
        var held = new List<string>();
        Wire.RewriteFrame = frame =>
        {
            if (!frame.Contains("\"next\"") && !frame.Contains("\"rollDiceRes\"") && !frame.Contains("\"movePawnRes\""))
                return frame;
            held.Add(frame);
            return null;
        };
        App.Until(() => held.Count(frame => frame.Contains("\"next\"")) == 2, seconds: 60);
        Assert.Equal((Me.Game.MyPlayerId, GameState.rollDice), (Me.Game.TurnOf, Me.Game.CurrentState));
        Me.Roll();
        App.Frame();
        Assert.Empty(Wire.Sent("rollDice"));

        Wire.RewriteFrame = null;
        held.ForEach(Wire.PushFrame);
        Me.PlayUntilAsked();
        var rolls = Wire.Sent("rollDice").Count;
        Me.Roll();
        Me.CatchUp();

        Assert.Equal(rolls + 1, Wire.Sent("rollDice").Count);
        Assert.Empty(App.Backend.Tables.Refusals);
    }

    /// <summary>Answers the first request for a roll, and loses the roll and the turns that the server sends after it.</summary>
    /// <returns>The request that was answered, as the server sent it.</returns>
    string RollAndLoseWhatFollows()
    {
        Me.SitDown(GameMode.quick);
        Me.PlayUntilAsked();
        var asked = Wire.Received("next")[^1]!.ToJsonString();
        Wire.RewriteFrame = frame => frame.Contains("\"rollDiceRes\"") || frame.Contains("\"next\"") ? null : frame;
        Me.Roll();
        App.Until(() => Wire.Sent("rollDice").Count == 1);
        App.Pass(0.5f);
        Wire.RewriteFrame = null;
        return asked;
    }
}
