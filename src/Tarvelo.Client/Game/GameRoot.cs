namespace Tarvelo.Client.Game;

/// <summary>The root of the game scene, which is loaded behind the app's panels for as long as a game lasts.</summary>
sealed class GameRoot : Node
{
    public GameRoot(Context app)
    {
        Context = new GameContext(app);
        Add([new GameView(), new GameManager()]);

        // Made in one frame and first drawn in the next, so that no frame does both.
        Visible = false;
    }

    protected override void OnStart() => Jobs.After(0, () => Visible = true);
}
