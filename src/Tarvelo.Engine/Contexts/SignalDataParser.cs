namespace Tarvelo.Engine.Contexts;

public static class SignalDataParser
{
    /// <summary>The signal argument at <paramref name="index"/>. A wrong position or type is a programming error and throws.</summary>
    public static T Parse<T>(IReadOnlyList<object?> data, int index) => (T)data[index]!;
}
