namespace Tarvelo.Model.Shell;

public static class GenericUtility
{
    /// <summary>The member that the text names, by name in any letter case or by number.</summary>
    /// <exception cref="ArgumentException">The text names no member.</exception>
    public static T ParseEnum<T>(string value) where T : struct, Enum =>
        TryParseEnum(value, out T member) ? member : throw new ArgumentException($"'{value}' is no {typeof(T).Name}.", nameof(value));

    public static bool TryParseEnum<T>(string? value, out T member) where T : struct, Enum
    {
        if (Enum.TryParse(value, ignoreCase: true, out member) && Enum.IsDefined(member))
            return true;

        member = default;
        return false;
    }
}
