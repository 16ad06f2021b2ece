namespace Tarvelo.Client.Shell;

/// <summary>The dates of history rows and records, in local time. One that does not read is shown as a dash.</summary>
static class HistoryDates
{
    public static Phrase RowDate(string createdAt, TimeProvider clock) =>
        Local(createdAt, clock) is { } time ? T("{0}\n<color=#EDA310>({1})</color>", time.Day, time.Clock) : "–";

    public static Phrase RecordDate(string createdAt, TimeProvider clock) =>
        Local(createdAt, clock) is { } time ? $"{time.Day}\n{time.Clock}" : "–";

    static (string Day, string Clock)? Local(string createdAt, TimeProvider clock)
    {
        if (!TimeUtils.TryParseIso(createdAt, out var instant))
        {
            Debugger.LogWarning($"A history row's date does not read: \"{createdAt}\"");
            return null;
        }

        var local = TimeZoneInfo.ConvertTime(instant, clock.LocalTimeZone);
        return (FormattableString.Invariant($"{local:dd-MM-yyyy}"), FormattableString.Invariant($"{local:HH:mm:ss}"));
    }
}
