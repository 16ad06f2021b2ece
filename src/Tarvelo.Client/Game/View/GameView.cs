namespace Tarvelo.Client.Game;

/// <summary>All that the game scene shows beneath the top bar.</summary>
sealed class GameView : Node
{
    public GameView() => Add([new Backdrop(), new BoardView(), new GameInput()]);
}
