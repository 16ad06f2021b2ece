using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tarvelo.Model.Shell;

/// <summary>The fixed text forms of money, names and remaining times.</summary>
public static class LudoExtension
{
    /// <summary>An amount that arrived as text is shown unchanged: "₹49.50".</summary>
    public static string ToRupees(this string coinValue) => "₹" + coinValue;

    /// <summary>No group separators and no trailing zeros: "₹1234.5".</summary>
    public static string ToRupees(this decimal value) => value.ToFigure().ToRupees();

    public static string ToRupees(this int value) => ((decimal)value).ToRupees();

    /// <summary>The amount without the sign, for the wire and for event names: "10", "10.5".</summary>
    public static string ToFigure(this decimal value) =>
        value.ToString("0.############################", CultureInfo.InvariantCulture);

    /// <summary>Reads an amount that travels as text; 0 when it is not a number.</summary>
    public static decimal ToAmount(this string? text) => text.TryToAmount(out var amount) ? amount : 0;

    /// <summary>A figure beyond all the money there is does not count as an amount, so no sum or product of amounts can overflow.</summary>
    public static bool TryToAmount(this string? text, out decimal amount) =>
        decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out amount) && Math.Abs(amount) < 1e14m;

    /// <summary>The first characters of a longer text, without an ellipsis, and never half of a surrogate pair.</summary>
    [return: NotNullIfNotNull(nameof(originalString))]
    public static string? GetSubString(this string? originalString, int subStringLength)
    {
        if (originalString is null || originalString.Length <= subStringLength)
            return originalString;

        var splitsPair = subStringLength > 0 && char.IsLowSurrogate(originalString[subStringLength]);
        return originalString[..(splitsPair ? subStringLength - 1 : subStringLength)];
    }

    /// <summary>A countdown's face: "02:05", or "2:05" when not padded. The minutes do not wrap at an hour.</summary>
    public static string ToMinutesAndSeconds(this TimeSpan left, bool padded = true) =>
        padded ? $"{(long)left.TotalMinutes:00}:{left.Seconds:00}" : $"{(long)left.TotalMinutes}:{left.Seconds:00}";

    /// <summary>The time left until an ISO time: "1d 02h 05m", "03h 00m" or "07m". Empty when the text is no time.</summary>
    public static Phrase FormatTime(this string time, TimeProvider clock)
    {
        if (!TimeUtils.TryParseIso(time, out var end))
            return "";

        var left = end - clock.GetUtcNow();
        return left.Days >= 1 ? T("{0}d {1:D2}h {2:D2}m", left.Days, left.Hours, left.Minutes) : left.ToHoursAndMinutes();
    }

    /// <summary>"03h 00m", or "07m" under an hour. The hours do not wrap at a day: "26h 00m".</summary>
    public static Phrase ToHoursAndMinutes(this TimeSpan span) => (long)span.TotalHours is >= 1 and var hours
        ? T("{0:D2}h {1:D2}m", hours, span.Minutes)
        : T("{0:D2}m", span.Minutes);

    /// <summary>A countdown in words: "00h 01m 04s". The hours do not wrap at a day.</summary>
    public static Phrase ToHoursMinutesAndSeconds(this TimeSpan left) =>
        T("{0:D2}h {1:D2}m {2:D2}s", (long)left.TotalHours, left.Minutes, left.Seconds);

    /// <summary>A time of day on the twelve-hour clock: "11:28 PM".</summary>
    public static Phrase ToTimeOfDay(this DateTimeOffset time)
    {
        var clockFace = time.ToString("hh:mm", CultureInfo.InvariantCulture);
        return time.Hour < 12 ? T("{0} AM", clockFace) : T("{0} PM", clockFace);
    }
}
