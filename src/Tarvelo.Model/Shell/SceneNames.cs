/*
 * Keeps the scene name as a compile-time constant, so patterns can match it.
 */
namespace Tarvelo.Model.Shell;

public static class SceneNames
{
    public const string Game = "Game";
}
