namespace Tarvelo.Model.Account;

public static class Avatars
{
    public const int Count = 12;

    /// <summary>The index itself when it names an avatar, else the first avatar's.</summary>
    public static int Known(int index) => index is >= 0 and < Count ? index : 0;
}
