/*
 * Gives derived tests two steps: Reach drives a search or a four-player game to a chosen Moment,
 * and Suffer then breaks the link in a chosen way and waits for the client to recover. Reach may
 * return with the wire still holding frames back. Suffer counts on that, as it silences the link
 * before it lifts the hold, so that what was held is lost.
 */
using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Journeys;

/// <summary>
/// MyRoll has no case in Reach, since it is the state in which CatchUp leaves the game.
/// </summary>
public enum Moment { Searching, BeforeTheScene, BeforeTheAck, MyRoll, RollUnderWay, DiceHeld, RollShowing, PawnMoving, EventsQueued }

public enum Loss { Cut, Outage, Silence, Kill }

/// <summary>Brings a game to a moment, and loses the link there.</summary>
public abstract class BadLinkJourney : TableJourney
{
    protected void Reach(Moment moment)
    {
        Dealer.ScriptDice(6, 4);
        Me.Search(players: 4);
        switch (moment)
        {
            case Moment.Searching:
                App.Pass(1);
                return;
            case Moment.BeforeTheScene:
                App.Until(() => Me.Game.TableId() != "");
                return;
            case Moment.BeforeTheAck:
                App.Until(() => Me.Game.TableId() != "");
                Wire.IsHolding = true;
                App.Until(() => Wire.Sent("readyToStart").Count > 0);
                return;
        }

        Me.CatchUp();
        switch (moment)
        {
            case Moment.RollUnderWay:
                Wire.Latency = TimeSpan.FromSeconds(1);
                Me.Roll();
                Wire.Latency = TimeSpan.Zero;
                break;
            case Moment.RollShowing:
                Me.Roll();
                App.Pass(0.2f);
                break;
            case Moment.DiceHeld:
                Me.PlayUntilAsked(GameState.movePawn);
                App.Click(Me.Board.Pawns["PW1-1"]);
                break;
            case Moment.PawnMoving:
                Me.PlayUntilAsked(GameState.movePawn);
                Me.Move("PW1-1", 6);
                App.Pass(0.2f);
                break;
            case Moment.EventsQueued:
                // The backlog of 3.5 s arrives in a single frame, so the loss strikes while the
                // client still has events to show.
                Me.PlayUntil(() => Me.IsInStep && Me.Table.Turn != "PL1");
                Wire.IsHolding = true;
                App.Pass(3.5f);
                Wire.IsHolding = false;
                App.Frame();
                break;
        }
    }

    /// <summary>Loses the link, with whatever it was holding back, and waits until the overlay has come and gone.</summary>
    protected void Suffer(Loss loss)
    {
        // Silence comes first because lifting the hold on a live link would deliver the held
        // frames. It is also the whole of Loss.Silence, which therefore has no case below.
        Wire.Silence();
        Wire.IsHolding = false;
        switch (loss)
        {
            case Loss.Kill:
                var answers = Wire.Received("reconnectGame").Count;
                App.Restart();
                App.Until(() => Wire.Received("reconnectGame").Count > answers);
                App.Frame();
                return;
            case Loss.Cut:
                Wire.Cut();
                break;
            case Loss.Outage:
                Wire.IsOffline = true;
                App.Pass(4);
                Wire.IsOffline = false;
                break;
        }

        // The overlay must be seen before its end is awaited, or the second wait would pass before
        // the client had noticed the loss.
        App.Until(() => Me.IsBlocked && App.Sees("No internet!"));
        App.Until(() => !Me.IsBlocked);
    }
}
