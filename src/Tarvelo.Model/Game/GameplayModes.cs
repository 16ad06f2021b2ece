namespace Tarvelo.Model.Game;

public interface IGameplayMode
{
    /// <summary>In seconds.</summary>
    static abstract float Timeout { get; }

    /// <summary>Where each player's pawns start and return to when captured; a new map on every read.</summary>
    static abstract Dictionary<string, string> StartCells { get; }
}

public sealed class ClassicLudoMode : IGameplayMode
{
    public static float Timeout => 60;

    public static Dictionary<string, string> StartCells =>
        new() { ["PL1"] = "B100", ["PL2"] = "B200", ["PL3"] = "B300", ["PL4"] = "B400" };
}

/// <summary>Its start cells serve every mode but the classic one.</summary>
public sealed class QuickLudoMode : IGameplayMode
{
    public static float Timeout => 10;

    public static Dictionary<string, string> StartCells => new() { ["PL1"] = "1", ["PL2"] = "27", ["PL3"] = "14", ["PL4"] = "40" };
}
