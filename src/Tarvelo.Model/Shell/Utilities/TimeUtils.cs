using System.Globalization;

namespace Tarvelo.Model.Shell;

/// <summary>Server times are ISO 8601 texts in UTC with milliseconds.</summary>
public static class TimeUtils
{
    /// <summary>Writes the value as it stands, without converting it to UTC.</summary>
    public static string DateTimeToIso(DateTime time) => time.ToString("yyyy-MM-ddTHH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    /// <summary>Reads an instant; a text without a zone counts as UTC.</summary>
    public static bool TryParseIso(string? date, out DateTimeOffset time) =>
        DateTimeOffset.TryParse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out time);

    /// <summary>The time left on the server's clock: negative once it has passed, zero when the text is empty or no time.</summary>
    public static TimeSpan GetTimeDif(TimeSpan serverTimeOffset, string? timeout, TimeProvider clock) =>
        TryParseIso(timeout, out var end) ? end - clock.GetUtcNow() - serverTimeOffset : TimeSpan.Zero;
}
