namespace Tarvelo.Model.Game;

public static class ClassicLudoMode
{
    /// <summary>Where each player's pawns start, and return to when captured.</summary>
    public static IReadOnlyDictionary<string, string> StartCells { get; } =
        new Dictionary<string, string> { ["PL1"] = "B100", ["PL2"] = "B200", ["PL3"] = "B300", ["PL4"] = "B400" };
}

/// <summary>Its start cells serve every mode but the classic one.</summary>
public static class QuickLudoMode
{
    public static IReadOnlyDictionary<string, string> StartCells { get; } =
        new Dictionary<string, string> { ["PL1"] = "1", ["PL2"] = "27", ["PL3"] = "14", ["PL4"] = "40" };
}
