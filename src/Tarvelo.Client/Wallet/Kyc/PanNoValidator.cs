using System.Text.RegularExpressions;

namespace Tarvelo.Client.Wallet;

/// <summary>A PAN is five letters, four digits and a letter.</summary>
static partial class PanNoValidator
{
    public const int Length = 10;

    [GeneratedRegex("^[A-Z]{5}[0-9]{4}[A-Z]$")]
    private static partial Regex Pattern { get; }

    /// <summary>Whether the character may follow the text.</summary>
    public static bool Validate(string text, char character) => text.Length switch
    {
        < 5 or 9 => char.IsAsciiLetter(character),
        < 9 => char.IsAsciiDigit(character),
        _ => false,
    };

    public static bool IsValidPanCardNo(string text) => Pattern.IsMatch(text);
}
