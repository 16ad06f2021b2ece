/*
 * Checks withdrawals: what may be taken out, where it is recorded and how much tax is held back.
 * The constructor gives the player verified KYC and money in all three wallets, so a withdrawal
 * that touched the wrong one would show. Withdraw sends the request and returns the raw answer,
 * which lets tests examine refusals as well as successes.
 */
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Money;
using KycStatus = Tarvelo.LocalServer.Accounts.KycStatus;

namespace Tarvelo.Tests.LocalServer.Money;

public sealed class PayoutTests : ServerTest
{
    public PayoutTests()
    {
        Player.Balances = new(Main: 5000, Winning: 1000, Bonus: 50);
        Player.Account.Kyc = KycStatus.Verified;
    }

    /// <summary>
    /// Takes the whole 1,000 of winnings, the largest amount allowed. Both ways of paying out are
    /// looked up through the same status route, and another player gets 404 there.
    /// </summary>
    [Theory]
    [InlineData("/payout/juspay/order", "UPI")]
    [InlineData("/payout/cashfree/request", "IMPS")]
    public void A_payout_comes_out_of_the_winnings_and_into_the_history(string path, string type)
    {
        var id = Pick(Withdraw("1000", type, path: path).Json(), "orderId");

        Assert.Equal(new Balances(Main: 5000, Bonus: 50), Player.Balances);
        Assert.Equal("1000", Pick(Player.Get($"/payout/juspay/order/{id}"), "amount"));
        Assert.Equal([$"{id} {type} success"], Rows(Player.Get("/transactions/withdrawal"), "orderId", "payoutType", "status"));
        Assert.Equal(404, Rig.SignIn("9000000002").Send("GET", $"/payout/juspay/order/{id}").Status);
    }

    /// <summary>
    /// 1001 is one rupee more than the winnings. The minimum depends on the type: 10 for UPI and
    /// 100 for IMPS, so 9 and 99 each fall one short.
    /// </summary>
    [Theory]
    [InlineData("1001", "UPI", "asha@bank", "more than your winnings")]
    [InlineData("9", "UPI", "asha@bank", "smallest withdrawal is ₹10")]
    [InlineData("99", "IMPS", "", "smallest withdrawal is ₹100")]
    [InlineData("-20", "UPI", "asha@bank", "whole rupees")]
    [InlineData("20", "UPI", "asha", "UPI ID")]
    [InlineData("200", "CASH", "", "no such way")]
    public void A_bad_payout_is_refused_and_moves_nothing(string amount, string type, string vpa, string message)
    {
        var refusal = Withdraw(amount, type, vpa);

        Assert.Equal(400, refusal.Status);
        Assert.Contains(message, refusal.Text);
        Assert.Equal(1000, Player.Balances.Winning);
    }

    [Fact]
    public void Without_KYC_the_refusal_names_it()
    {
        Player.Account.Kyc = KycStatus.Rejected;

        Assert.Matches("\"statusCode\":400.*KYC", Withdraw("100").Text);
        Assert.Equal(1000, Player.Balances.Winning);
    }

    /// <summary>
    /// Tax is 30% of what withdrawals exceed deposits by, less the tax already taken. With 400
    /// deposited, the first 300 is free, the second brings the total to 600 and costs 60, and the
    /// last 100 makes it 700: 90 in all, so 30 more.
    /// </summary>
    [Fact]
    public void Tax_is_deducted_once_from_what_the_years_withdrawals_exceed_its_deposits_by()
    {
        Server.Run(() => Server.Ledger.Post(Player.Id, EntryKind.Deposit, new(Main: 400), "order"));
        // The last figure is the tax due if the remaining winnings were withdrawn: 30% of 1,000 -
        // 400 is 180.
        Assert.Equal("2026-2027 0 180", Tax(Player));

        Assert.All((string[])["300", "300", "100"], amount => Withdraw(amount).Json());

        // Rows come newest first, so the untaxed first withdrawal is at the end.
        Assert.Equal(["true 30", "true 60", "false 0"], Player.Get("/transactions/withdrawal")["items"]!.AsArray()
            .Select(row => Pick(row!["taxCalculationData"], "isTdsDeducted", "totalTdsAmountDeducted")));
        Assert.Equal("2026-2027 90 90", Tax(Player));

        // The financial year changes at midnight on 1 April in India, which is 18:30 UTC on 31
        // March. In the new year the tax paid starts from 0 and the old deposit no longer counts,
        // so the remaining 300 carries 90.
        Rig.Time.SetUtcNow(new(2027, 3, 31, 18, 29, 0, TimeSpan.Zero));
        Assert.Equal("2026-2027 90 90", Tax(Rig.SignIn()));
        Rig.Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("2027-2028 0 90", Tax(Rig.SignIn()));

        static string Tax(RawPlayer player) => Pick(player.Get("/tax-details"), "financialYear", "paidTds", "tdsLiability");
    }

    ApiResponse Withdraw(string amount, string payoutType = "UPI", string vpa = "asha@bank", string path = "/payout/juspay/order") =>
        Player.Send("POST", path, new { payoutType, accountNo = "123456789012", ifscCode = "ABCD0123456", vpa, amount });
}
