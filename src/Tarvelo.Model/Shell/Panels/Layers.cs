namespace Tarvelo.Model.Shell;

/// <summary>The panel layers, from the back to the front.</summary>
public static class Layers
{
    public const int Screens = 0;
    public const int Footer = 1;

    /// <summary>The alert and the loading overlay.</summary>
    public const int Overlays = 2;

    public const int WelcomeBonus = 3;
    public const int Popups = 4;
    public const int Count = 5;
}
