namespace Tarvelo.LocalServer.Core;

/// <summary>Where days, weeks, months and financial years begin, in Indian Standard Time.</summary>
static class IndianCalendar
{
    static readonly TimeSpan Offset = TimeSpan.FromHours(5.5);

    public static DateTimeOffset StartOfDay(this DateTimeOffset moment) => new(moment.ToOffset(Offset).Date, Offset);

    public static DateTimeOffset StartOfWeek(this DateTimeOffset moment)
    {
        var day = moment.StartOfDay();
        return day.AddDays(-((day.DayOfWeek - DayOfWeek.Monday + 7) % 7));
    }

    public static DateTimeOffset StartOfMonth(this DateTimeOffset moment)
    {
        var day = moment.StartOfDay();
        return day.AddDays(1 - day.Day);
    }

    public static DateTimeOffset StartOfFinancialYear(this DateTimeOffset moment) =>
        new(moment.StartOfMonth().AddMonths(-3).Year, 4, 1, 0, 0, 0, Offset);

    /// <summary>Such as "2026-2027".</summary>
    public static string FinancialYear(this DateTimeOffset moment)
    {
        var year = moment.StartOfFinancialYear().Year;
        return $"{year}-{year + 1}";
    }
}
