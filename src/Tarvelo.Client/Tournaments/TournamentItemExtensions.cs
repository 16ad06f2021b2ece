using System.Globalization;

namespace Tarvelo.Client.Tournaments;

/// <summary>What the screens read from a tournament. A time or an amount that is missing or unreadable shows as dashes.</summary>
static class TournamentItemExtensions
{
    public const string TimeOfDay = "hh:mm tt";
    public const string Date = "dd/MM/yyyy";

    const string Unknown = "--";

    extension(TournamentItem item)
    {
        public DateTimeOffset? Start => Instant(item.startAt);
        public DateTimeOffset? End => Instant(item.endAt);
        public DateTimeOffset? Created => Instant(item.createdAt);
        public DateTimeOffset? RegistrationEnd => Instant(item.registerTill) ?? item.Start;

        public decimal? Fee => item.joinFee.TryToAmount(out var fee) && fee >= 0 ? fee : null;
        public string FeeText => AmountText(item.joinFee);
        public string PoolText => AmountText(item.totalAmount);
        public string SeatsText => $"{item.noJoinedPlayers}/{item.maxNoPlayers}";

        public string DurationText => (item.End - item.Start) switch
        {
            { TotalHours: >= 1 } span => $"{(long)span.TotalHours}h {span.Minutes:00}m",
            { Ticks: >= 0 } span => $"{span.Minutes:00}m",
            _ => Unknown,
        };

        public bool HasEnded(DateTimeOffset now) => item.End is { } end ? now > end : !item.isActive;

        /// <summary>Takes over the counts of a live update, unless it is for another tournament.</summary>
        public void Apply(TournamentDetailUpdatedVo update)
        {
            if (update.tournamentId == item.id)
                (item.noJoinedPlayers, item.totalRounds) = (update.joinedPlayer, update.totalRounds);
        }
    }

    public static string AmountText(string amount) => amount.TryToAmount(out _) ? amount.ToRupees() : Unknown;

    public static string ToLocalText(this DateTimeOffset? time, TimeProvider clock, string format) =>
        time is { } known ? TimeZoneInfo.ConvertTime(known, clock.LocalTimeZone).ToString(format, CultureInfo.InvariantCulture) : Unknown;

    static DateTimeOffset? Instant(string text) => TimeUtils.TryParseIso(text, out var time) ? time : null;
}
