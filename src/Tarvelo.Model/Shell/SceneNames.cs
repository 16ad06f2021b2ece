namespace Tarvelo.Model.Shell;

public static class SceneNames
{
    public const string Main = "Main";
    public const string Game = "Game";
    public const string App = "App";
}
