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

    [Theory]
    [InlineData("won")]
    [InlineData("lost")]
    public void An_outcome_is_named_in_one_script(string outcome) =>
        Assert.DoesNotMatch("[A-Za-z]", new GameHistoryVo { outcome = outcome }.Outcome.ToString(Hindi));

    [Fact]
    public void A_rank_is_worded_in_the_language_of_its_sentence()
    {
        int[] ranks = [1, 2, 3, 4, 5, 6, 11, 12, 21, 22, 23, 101];
        Assert.Equal("1st 2nd 3rd 4th 5th 6th 11th 12th 21st 22nd 23rd 101st", string.Join(' ', ranks.Select(rank => rank.Ordinal())));
        Assert.All(ranks, rank => Assert.DoesNotMatch("[A-Za-z]", T("YOU WON\n{0} PRIZE", rank.Ordinal()).ToString(Hindi)));
        Assert.Equal("दूसरा", 2.Ordinal().ToString(Hindi));
    }
}
