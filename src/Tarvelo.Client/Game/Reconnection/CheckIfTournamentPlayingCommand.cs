namespace Tarvelo.Client.Game;

/// <summary>Opens the game scene if need be, and then ends the chain: the scene's own start rebuilds the board.</summary>
sealed class CheckIfTournamentPlayingCommand(IGameplayModel game, AppSignals app) : Command
{
    protected override void Execute()
    {
        if (game.IsPlaying)
            return;
        app.OpenGame.Dispatch(false);
        Fail();
    }
}
