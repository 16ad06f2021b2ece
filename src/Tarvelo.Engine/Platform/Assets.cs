namespace Tarvelo.Engine.Platform;

/// <summary>The files that ship beside the program.</summary>
public static class Assets
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "assets", name);
}
