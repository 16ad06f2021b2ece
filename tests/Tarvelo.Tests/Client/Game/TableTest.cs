using Tarvelo.Client.Game;
using Tarvelo.Tests.Journeys;

namespace Tarvelo.Tests.Client.Game;

/// <summary>A game with long turns and bots that do not chat, for looking at the board.</summary>
public abstract class TableTest : TableJourney
{
    private protected TableTest()
    {
        Dealer.BotReplyChance = 0;
        App.Backend.Config.TurnTime = TimeSpan.FromSeconds(30);
    }

    private protected IBoardModel Board => Me.Board;
    private protected GameSignals Signals => App.Get<GameSignals>();

    private protected void Arrange(params (string Pawn, string Cell)[] places)
    {
        Dealer.Arrange(App.Account, places);
        Me.CatchUp();
    }

    private protected void Roll(params int[] dice)
    {
        Dealer.ScriptDice(dice);
        foreach (var _ in dice)
        {
            Me.Roll();
            Me.CatchUp();
        }
    }
}
