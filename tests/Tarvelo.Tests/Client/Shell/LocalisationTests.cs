/*
 * Checks that phrases built from values, such as modes, times, outcomes and ranks, come out wholly
 * in Hindi when they are put into a Hindi text. Most tests turn a phrase into text with the Hindi
 * translations and look for any Latin letter left over. Where the English wording matters as well,
 * the same phrases are also compared without translations.
 */
using Microsoft.Extensions.Time.Testing;
using Tarvelo.Client.Lobby;
using Tarvelo.Client.Wallet;

namespace Tarvelo.Tests.Client.Shell;

public sealed class LocalisationTests
{
    static readonly Translations Hindi = LocalizationService.TextsOf(LocalizationService.Hindi)!;

    public static TheoryData<string> Modes => ["classic", "quick", "furious4", "tournament"];

    // A row that puts an English word from a value into a Hindi sentence reads as two languages at once.
    [Theory]
    [MemberData(nameof(Modes))]
    public void A_mode_is_named_in_one_script(string mode) => Assert.All(
        [
            new GameHistoryVo { gameType = mode }.Mode,
            TickerMediator.Entry(new TickerDataVo { name = "राधा", amount = 50, gameType = mode }),
        ],
        phrase => Assert.DoesNotMatch("[A-Za-z]", phrase.ToString(Hindi)));

    // A tournament's rows and coupons put these into Hindi sentences, where an English unit or "PM" reads as two languages.
    [Fact]
    public void Times_are_worded_in_one_script()
    {
        // A fixed time late in the evening, so that the date two days on is reached across
        // midnight: from 23:28 on the 1st to 01:00 on the 3rd is 1d 01h 32m.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 23, 28, 0, TimeSpan.Zero));
        Phrase[] times =
        [
            TimeSpan.FromSeconds(64).ToHoursMinutesAndSeconds(), TimeSpan.FromMinutes(6).ToHoursAndMinutes(),
            TimeSpan.FromHours(26).ToHoursAndMinutes(), "2026-03-03T01:00:00.000Z".FormatTime(clock),
            clock.GetUtcNow().ToTimeOfDay(), clock.GetUtcNow().AddHours(-12).ToTimeOfDay(),
        ];
        // Joining uses the plain ToString, which gives English. Zero hours are shown by the form
        // with seconds but left out of 06m, and 26 hours are not turned into a day.
        Assert.Equal("00h 01m 04s | 06m | 26h 00m | 1d 01h 32m | 11:28 PM | 11:28 AM", string.Join(" | ", times));
        Assert.All(times, time => Assert.DoesNotMatch("[A-Za-z]", time.ToString(Hindi)));
        // The Hindi word for the half of the day goes before the time, so it is the whole phrase
        // that is translated and not just its ending.
        Assert.Equal("अपराह्न 11:28", times[4].ToString(Hindi));
    }

    [Theory]
    [InlineData("won")]
    [InlineData("lost")]
    public void An_outcome_is_named_in_one_script(string outcome) =>
        Assert.DoesNotMatch("[A-Za-z]", new GameHistoryVo { outcome = outcome }.Outcome.ToString(Hindi));

    [Fact]
    public void A_rank_is_worded_in_the_language_of_its_sentence()
    {
        // 11 and 12 take "th" in spite of their last digit, while 21, 22, 23 and 101 follow it.
        int[] ranks = [1, 2, 3, 4, 5, 6, 11, 12, 21, 22, 23, 101];
        Assert.Equal("1st 2nd 3rd 4th 5th 6th 11th 12th 21st 22nd 23rd 101st", string.Join(' ', ranks.Select(rank => rank.Ordinal())));
        // The rank goes in as a phrase and not as finished text, so translating the sentence
        // translates the rank with it.
        Assert.All(ranks, rank => Assert.DoesNotMatch("[A-Za-z]", T("YOU WON\n{0} PRIZE", rank.Ordinal()).ToString(Hindi)));
        Assert.Equal("दूसरा", 2.Ordinal().ToString(Hindi));
    }
}
