/*
 * Pins the texts made from amounts, ordinals, names and times, and the arithmetic behind server
 * deadlines. Time comes from a fake clock that stands at noon UTC and is not moved by the tests.
 * Expected durations are therefore plain differences from noon.
 */
using Microsoft.Extensions.Time.Testing;

namespace Tarvelo.Tests.Model.Shell;

public sealed class FormattingTests
{
    readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// The value 10.00m loses its zeros, but the text "49.50" is kept as it came. The tiny amount
    /// must stay in plain digits instead of becoming 1E-07.
    /// </summary>
    [Fact]
    public void Amounts_lose_their_trailing_zeros_unless_they_came_as_text() => Assert.Equal(
        ["₹10", "₹1234.5", "₹0.0000001", "₹49.50", "₹1,234,567"],
        new[] { 10.00m.ToRupees(), 1234.50m.ToRupees(), 0.0000001m.ToRupees(), "49.50".ToRupees(), 1234567.ToRuppess() });

    /// <summary>
    /// The last two digits decide first: 11 and 111 take th, although 21 and 101 take st.
    /// </summary>
    [Fact]
    public void Ordinals_know_the_teens() => Assert.Equal(
        "0th 1st 2nd 3rd 4th 11th 12th 13th 21st 22nd 23rd 101st 111th 112th -1th",
        string.Join(' ', new[] { 0, 1, 2, 3, 4, 11, 12, 13, 21, 22, 23, 101, 111, 112, -1 }.Select(n => n.OrdinalSuffixOf())));

    /// <summary>
    /// The die is a surrogate pair, two chars long, so a plain cut at four would leave half of it.
    /// The result falls back to three chars.
    /// </summary>
    [Theory]
    [InlineData("abcde", "abcd")]
    [InlineData("abcd", "abcd")]
    [InlineData("abc🎲", "abc")]
    [InlineData(null, null)]
    public void A_long_name_is_cut_between_characters(string? name, string? cut) => Assert.Equal(cut, name.GetSubString(4));

    /// <summary>
    /// Leading units that are zero are left out and seconds are dropped, so 30 seconds show as 00m.
    /// A past time gets a minus sign, and unreadable text gives an empty result.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T14:05:00.000Z", "1d 02h 05m")]
    [InlineData("2026-03-01T15:00:00.000Z", "03h 00m")]
    [InlineData("2026-03-01T12:07:00.000Z", "07m")]
    [InlineData("2026-03-01T12:00:30.000Z", "00m")]
    [InlineData("2026-03-01T11:55:00.000Z", "-05m")]
    [InlineData("soon", "")]
    public void The_time_left_shows_its_largest_units(string time, string text) =>
        Assert.Equal(text, time.FormatTime(clock).ToString());

    [Theory]
    [InlineData(0, 5, "12:05 AM")]
    [InlineData(11, 59, "11:59 AM")]
    [InlineData(12, 0, "12:00 PM")]
    [InlineData(23, 28, "11:28 PM")]
    public void A_time_of_day_is_on_the_twelve_hour_clock(int hour, int minute, string text) =>
        Assert.Equal(text, new DateTimeOffset(2026, 3, 1, hour, minute, 0, TimeSpan.Zero).ToTimeOfDay().ToString());

    [Theory]
    [InlineData("2026-03-01T12:00:30.000Z", 20)]
    [InlineData("2026-03-01T17:30:30.000+05:30", 20)]
    [InlineData("2026-03-01T12:00:00.000Z", -10)]
    [InlineData("", 0)]
    public void Deadlines_are_measured_on_the_servers_clock(string deadline, int seconds)
    {
        // The ten seconds are added to the clock, so the server's time is 12:00:10 and a deadline
        // at 12:00:30 is 20 seconds away. An offset such as +05:30 is honoured, a passed deadline
        // is negative, and an empty one gives zero.
        var server = new ServerModel(new Settings(), clock) { ServerTimezone = TimeSpan.FromSeconds(10) };

        Assert.Equal(TimeSpan.FromSeconds(seconds), server.TimeUntil(deadline));
        Assert.Equal("2026-03-01T12:00:10.000Z", TimeUtils.DateTimeToIso(server.GetCurrentServerTime()));
    }
}
