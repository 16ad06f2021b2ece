namespace Tarvelo.Client.Game;

/// <summary>Ends the app's reconnect chain while a game is open: the game's own chain then does the work.</summary>
sealed class CheckIfPlayingCommand(IGameplayModel game) : Command
{
    protected override void Execute()
    {
        Debugger.Log($"<CheckIfPlayingCommand/Execute> gameModel.IsPlaying: [{game.IsPlaying}], gameModel.IsMatching: [{game.IsMatching}]");
        if (game.IsPlaying)
            Fail();
    }
}
