using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Client.Game;

/// <summary>A game in which the player, as PL1, is to roll first.</summary>
public abstract class TableTest : IDisposable
{
    private protected TableTest()
    {
        App = Journey.InLobby();
        (App.Backend.Tables.FixedSeat, App.Backend.Tables.HumanStarts, App.Backend.Tables.BotReplyChance) = ("PL1", true, 0);
        App.Backend.Config.TurnTime = TimeSpan.FromSeconds(30);
        Me = new TablePlayer(App);
    }

    private protected Journey App { get; }
    private protected TablePlayer Me { get; }
    private protected IBoardModel Board => Me.Board;
    private protected GameSignals Signals => App.Get<GameSignals>();

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected void Arrange(params (string Pawn, string Cell)[] places)
    {
        App.Backend.Tables.Arrange(App.Account, places);
        Me.CatchUp();
    }

    private protected void Roll(params int[] dice)
    {
        App.Backend.Tables.ScriptDice(dice);
        foreach (var _ in dice)
        {
            Me.Roll();
            Me.CatchUp();
        }
    }
}
