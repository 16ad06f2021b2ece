namespace Tarvelo.Client.App;

/// <summary>While a table is searched for, the board that it will open is drawn ahead, in the player's colour.</summary>
sealed class DrawBoardAheadCommand(IGameplayModel game) : Command
{
    protected override void Execute() => WarmUp.BoardAhead(game.PlayerColor);
}
