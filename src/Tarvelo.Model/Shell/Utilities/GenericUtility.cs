namespace Tarvelo.Model.Shell;

public static class GenericUtility
{
    /// <summary>The member that the text names, by name in any letter case or by number.</summary>
    public static bool TryParseEnum<T>(string? value, out T member) where T : struct, Enum
    {
        if (Enum.TryParse(value, ignoreCase: true, out member) && Enum.IsDefined(member))
            return true;

        member = default;
        return false;
    }
}
