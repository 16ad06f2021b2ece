using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Client.Game;

/// <summary>What plays when the server gives the player the die: the turn is not shortened by it, and a click meanwhile counts.</summary>
public sealed class CatchingUpTests : TableTest
{
    // A capture earns a roll: at its own pace the walk and the capture take two seconds, and they catch up in half of one. The
    // player's own six earns a roll too, and plays at its own pace of 1.3 s.
    [Theory]
    [InlineData("a capture", 0.2f, 0.6f)]
    [InlineData("a six", 1.2f, 1.5f)]
    public void A_click_on_the_die_while_the_board_catches_up_with_the_players_turn_rolls_once_that_turn_shows(
        string what, float atLeast, float atMost)
    {
        Me.SitDown(GameMode.quick);
        Arrange(("PW1-1", "3"), ("PW2-1", "7"));
        if (what == "a capture")
        {
            Roll(4);
            Me.Move("PW1-1", 4);
        }
        else
        {
            Dealer.ScriptDice(6);
            Me.Roll();
        }

        var began = App.Time.GetUtcNow();
        App.Until(() => App.Wire.Sent(what == "a capture" ? "movePawn" : "rollDice").Count == 1);
        App.Pass(0.1f);
        Me.Roll();
        var rolls = App.Wire.Sent("rollDice").Count;
        App.Until(() => App.Wire.Sent("rollDice").Count > rolls, atMost);
        var waited = (App.Time.GetUtcNow() - began).TotalSeconds;
        Me.CatchUp();

        Assert.InRange(waited, atLeast, atMost);
        Assert.Equal(rolls + 1, App.Wire.Sent("rollDice").Count);
    }

    // A click kept for the turn is sent when the turn shows; if the link is cut by then, the click is lost with it, and the
    // server, which asks again once the link is back, must find the die open rather than a turn that waits for a roll never sent.
    [Fact]
    public void A_click_kept_while_the_link_is_cut_leaves_the_die_open_for_the_turn_that_the_server_asks_again()
    {
        Me.SitDown(GameMode.quick);
        Arrange(("PW1-1", "3"), ("PW2-1", "7"));
        Roll(4);
        Me.Move("PW1-1", 4);
        App.Until(() => Wire.Sent("movePawn").Count == 1);
        App.Pass(0.1f);
        var rolls = Wire.Sent("rollDice").Count;
        Me.Roll();
        Wire.Cut();
        App.Until(() => Me.IsBlocked && App.Sees("No internet!"));
        App.Until(() => !Me.IsBlocked);
        Me.CatchUp();

        Assert.Equal(rolls, Wire.Sent("rollDice").Count);
        Assert.Equal(GameState.rollDice, Me.Game.CurrentState);
        Me.Roll();
        App.Until(() => Wire.Sent("rollDice").Count > rolls);
        Me.CatchUp();
        Assert.Equal(rolls + 1, Wire.Sent("rollDice").Count);
    }

    // The server may have gone past the turn before the board shows it: here it hears of a roll for us (an earlier intent that the
    // link held back) while the catch-up runs. The kept click must not answer a turn that is over, which the server would refuse,
    // nor the roll that a six earns after it, which came after the click and asks again under the same deadline.
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void A_click_kept_for_a_turn_that_the_server_has_gone_past_is_forgotten(int rolled)
    {
        Me.SitDown(GameMode.quick);
        Arrange(("PW1-1", "3"), ("PW2-1", "7"));
        Roll(4);
        Me.Move("PW1-1", 4);
        App.Until(() => Wire.Sent("movePawn").Count == 1);
        App.Until(() => Me.Queue is { AwaitsMyRoll: true });
        var rolls = Wire.Sent("rollDice").Count;
        Me.Roll();
        Wire.Push("rollDiceRes", new { dice = rolled, tableId = Me.Game.TableId(), playerId = Me.Game.MyPlayerId });
        if (rolled == 6)
            Wire.Push("next", Wire.Received("next")[^1]!.ToJsonString());
        App.Until(() => Me.Queue is { IsIdle: true });
        App.Pass(1);

        Assert.Equal(rolls, Wire.Sent("rollDice").Count);
    }
}
