namespace Tarvelo.Client.Game;

/// <summary>All that the game scene shows beneath the top bar.</summary>
sealed class GameView : Node
{
    public GameView()
    {
        var input = new GameInput();
        Add([new Backdrop(), input.DiceChoice.Outside, new BoardView(), input]);
    }
}
