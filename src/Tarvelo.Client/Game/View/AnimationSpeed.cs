namespace Tarvelo.Client.Game;

static class AnimationSpeed
{
    /// <summary>Rolls and moves play faster while events wait, so that the board keeps up with the server.</summary>
    public static float For(int queueCount) => queueCount switch { < 2 => 1, < 5 => 2.5f, _ => CatchingUp };

    /// <summary>What plays while the player's turn waits behind it: as fast as a long queue.</summary>
    public const float CatchingUp = 4;
}
