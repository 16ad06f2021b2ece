/*
 * Works through the money rules: splitting an entry fee over three balances, taking a withdrawal,
 * filtering coupons and deciding whether to offer adding money. Each case builds its own model
 * from literal values, so no balance or preference carries over to the next. The amounts are
 * chosen at the edges, where a balance just suffices, runs out or cannot be read.
 */
namespace Tarvelo.Tests.Model.Wallet;

public sealed class WalletTests
{
    /// <summary>
    /// Ten percent of the 12.5 fee caps the bonus at 1.25, leaving 11.25 for the deposits. In the
    /// second row 0.3 and 5 leave exactly 7.2 for the winnings; with 7.1 the fee is 0.1 short and
    /// nothing is split.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100, "MAIN WALLET: ₹11.25 | WIN WALLET: ₹0 | BONUS WALLET: ₹1.25")]
    [InlineData(5, 7.2, 0.3, "MAIN WALLET: ₹5 | WIN WALLET: ₹7.2 | BONUS WALLET: ₹0.3")]
    [InlineData(5, 7.1, 0.3, "INSUFFICIENT BALANCE")]
    public void A_fee_comes_from_the_capped_bonus_then_the_deposits_then_the_winnings(
        decimal main, decimal winning, decimal bonus, string text)
    {
        var wallet = new WalletVo { main = main, winning = winning, bonus = bonus };

        Assert.EndsWith(text, EntryFeeSplit.Of(12.5m, wallet, bonusCommission: 10).Text.ToString());
    }

    /// <summary>
    /// Asking for 80 takes the 50 that is there, so the total falls from 60 to 10. A negative or
    /// unreadable amount changes nothing, and the deposits stay at 10 throughout.
    /// </summary>
    [Theory]
    [InlineData("30.5", 19.5, 29.5)]
    [InlineData("80", 0, 10)]
    [InlineData("-5", 50, 60)]
    [InlineData("soon", 50, 60)]
    public void A_withdrawal_comes_off_the_winnings_only(string amount, decimal winning, decimal total)
    {
        var model = new WalletModel { Wallet = { main = 10, winning = 50, totalAmount = 60 } };

        model.SubtractToMainWallet(amount);

        Assert.Equal((10, winning, total), (model.Wallet.main, model.Wallet.winning, model.Wallet.totalAmount));
    }

    /// <summary>
    /// An empty or zero amount offers the whole list in its own order, unreadable minimum included.
    /// Any other amount keeps the minimums up to and including it, sorted by value, with "1,000"
    /// read as 1000.
    /// </summary>
    [Theory]
    [InlineData("", "200 1,000 x 50")]
    [InlineData("0", "200 1,000 x 50")]
    [InlineData("49", "")]
    [InlineData("200", "50 200")]
    [InlineData("1000", "50 200 1,000")]
    public void Coupons_are_filtered_by_the_amount_typed(string amount, string offered)
    {
        var model = new CouponModel();
        model.AddToCoupons(new() { items = [.. "200 1,000 x 50".Split().Select(least => new CouponData { minAmount = least })] });

        Assert.Equal(offered, string.Join(' ', model.GetCouponsdata(amount).Select(coupon => coupon.minAmount)));
    }

    /// <summary>
    /// Lower numbers win: the second row also has five wins but stops at 1. The stored flag must be
    /// exactly "true", so "True" with a single win opens nothing and gives -1.
    /// </summary>
    [Theory]
    [InlineData(true, "", 0, 0)]
    [InlineData(false, "CanShowWallet=true PawnGotKilled=true", 5, 1)]
    [InlineData(false, "PawnReachedHome=true PawnGotKilled=true", 0, 2)]
    [InlineData(false, "PawnReachedHome=true", 0, 3)]
    [InlineData(false, "", 2, 4)]
    [InlineData(false, "CanShowWallet=True", 1, -1)]
    public void Adding_money_is_offered_by_the_first_rule_that_holds(bool showWallet, string stored, int wins, int condition)
    {
        var preferences = new Preferences();
        // Dropping empty entries lets the rows with nothing stored yield no pairs; otherwise
        // pair[1] would be out of range.
        foreach (var pair in stored.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split('=')))
            preferences.SetString(pair[0], pair[1]);
        var user = new UserModel { User = { profile = { statistics = { winMatches = wins } } } };

        var gate = new AddMoneyGate(new Settings { BuildConfig = { ShowWallet = showWallet } }, user, preferences);

        Assert.Equal((condition, condition != -1), (gate.Condition, gate.IsOpen));
    }
}
