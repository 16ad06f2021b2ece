using System.Globalization;

namespace Tarvelo.Model.Shell;

public static class Extension
{
    /// <summary>A whole amount with group separators: "₹1,234,567".</summary>
    public static string ToRuppess(this int currency) => currency.ToString("#,##0", CultureInfo.InvariantCulture).ToRupees();

    /// <summary>The number with its suffix: "1st", "12th", "23rd".</summary>
    public static string OrdinalSuffixOf(this int number) => number + (number % 10, number % 100) switch
    {
        (_, 11 or 12 or 13) => "th",
        (1, _) => "st",
        (2, _) => "nd",
        (3, _) => "rd",
        _ => "th",
    };
}
