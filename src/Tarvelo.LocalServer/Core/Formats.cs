using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarvelo.LocalServer.Core;

/// <summary>The shapes of what players type.</summary>
static partial class Formats
{
    public static bool IsDigits(string? text, int fewest, int most) =>
        text is not null && text.Length >= fewest && text.Length <= most && text.All(char.IsAsciiDigit);

    public static bool IsDigits(string? text, int count) => IsDigits(text, count, count);

    /// <summary>Whole rupees from 1 up, or null.</summary>
    public static decimal? WholeRupees(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var rupees) && rupees > 0 ? rupees : null;

    [GeneratedRegex(@"^[a-zA-Z\s]{0,30}\z")]
    public static partial Regex Name { get; }

    [GeneratedRegex(@"^[\w.-]{1,64}@[\w.-]{1,64}\.\w{2,24}\z")]
    public static partial Regex Email { get; }

    [GeneratedRegex(@"^[\w.-]+@[\w.-]+\z")]
    public static partial Regex UpiId { get; }

    [GeneratedRegex(@"^[A-Z]{4}0[A-Z0-9]{6}\z")]
    public static partial Regex Ifsc { get; }

    [GeneratedRegex(@"^[A-Z]{5}[0-9]{4}[A-Z]\z")]
    public static partial Regex Pan { get; }
}
