/*
 * Turns the text fields of a tournament into times, amounts and display text. The properties parse
 * afresh on each read, so they follow live updates. Unreadable input becomes null in the typed
 * values and dashes in the text.
 */
using System.Globalization;

namespace Tarvelo.Client.Tournaments;

/// <summary>What the screens read from a tournament. A time or an amount that is missing or unreadable shows as dashes.</summary>
static class TournamentItemExtensions
{
    const string Date = "dd/MM/yyyy";

    const string Unknown = "--";

    extension(TournamentItem item)
    {
        public DateTimeOffset? Start => Instant(item.startAt);
        public DateTimeOffset? End => Instant(item.endAt);
        public DateTimeOffset? Created => Instant(item.createdAt);
        // Falls back to the start, and is null only if that cannot be read either.
        public DateTimeOffset? RegistrationEnd => Instant(item.registerTill) ?? item.Start;

        // Null means unreadable or negative, which keeps it apart from a free tournament with fee
        // 0.
        public decimal? Fee => item.joinFee.TryToAmount(out var fee) && fee >= 0 ? fee : null;
        public string FeeText => AmountText(item.joinFee);
        public string PoolText => AmountText(item.totalAmount);
        public string SeatsText => $"{item.noJoinedPlayers}/{item.maxNoPlayers}";

        // A missing start or end makes the difference null, and an end before the start makes it
        // negative. Both give dashes, while 10:00 to 12:30 gives two and a half hours.
        public Phrase Duration => item.End - item.Start is { Ticks: >= 0 } span ? span.ToHoursAndMinutes() : Unknown;

        // At the exact end it has not ended yet. Without a readable end, isActive decides.
        public bool HasEnded(DateTimeOffset now) => item.End is { } end ? now > end : !item.isActive;

        /// <summary>Takes over the counts of a live update, unless it is for another tournament.</summary>
        public void Apply(TournamentDetailUpdatedVo update)
        {
            if (update.tournamentId == item.id)
                (item.noJoinedPlayers, item.totalRounds) = (update.joinedPlayer, update.totalRounds);
        }
    }

    public static string AmountText(string amount) => amount.TryToAmount(out _) ? amount.ToRupees() : Unknown;

    /// <summary>
    /// The slash in a date format stands for the culture's own separator, so the invariant culture
    /// keeps it a slash.
    /// </summary>
    public static string ToLocalDate(this DateTimeOffset? time, TimeProvider clock) =>
        time is { } known ? Local(known, clock).ToString(Date, CultureInfo.InvariantCulture) : Unknown;

    public static Phrase ToLocalTimeOfDay(this DateTimeOffset? time, TimeProvider clock) =>
        time is { } known ? Local(known, clock).ToTimeOfDay() : Unknown;

    static DateTimeOffset Local(DateTimeOffset time, TimeProvider clock) => TimeZoneInfo.ConvertTime(time, clock.LocalTimeZone);

    static DateTimeOffset? Instant(string text) => TimeUtils.TryParseIso(text, out var time) ? time : null;
}
