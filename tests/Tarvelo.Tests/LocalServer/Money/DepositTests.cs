/*
 * Follows a deposit from the order to its credit, failure or invoice, through the same requests
 * that a client sends. Order creates an order and returns its id, Conclude pays or declines it,
 * and StatusOf asks how it stands. An order leaves the pending state once, by payment, refusal or
 * running out of time, and an attempt to reverse that is answered with 409. Wallets start empty,
 * so the balances in the checks come from the deposits alone.
 */
using System.Text;
using System.Text.Json;
using System.Web;
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Money;

namespace Tarvelo.Tests.LocalServer.Money;

public sealed class DepositTests : ServerTest
{
    /// <summary>
    /// Removes the opening balance, so that totals can be compared directly.
    /// </summary>
    public DepositTests() => Player.Balances = new();

    /// <summary>
    /// Paying twice answers 200 both times but credits once. Of the 128 paid, 28 is tax on 100 (128
    /// / 1.28), and a reward of 28 makes up for it, so the main wallet receives the full 128.
    /// </summary>
    [Fact]
    public void A_paid_order_is_credited_once_however_often_it_is_paid_or_asked_about()
    {
        var order = Request("128").Json();
        var id = Pick(order, "order_id");
        var link = HttpUtility.ParseQueryString(new Uri(Pick(order, "payment_url")).Query);
        Assert.Equal(("128", id, $"{Server.BaseUrl}/local/payments/{id}"), (link["am"], link["tr"], link["url"]));
        Assert.Equal("pending", StatusOf(id));
        Assert.Equal(0, Player.Balances.Total);

        for (var time = 0; time < 2; time++)
        {
            Assert.Equal(200, Conclude(id, "pay"));
            Assert.Equal("success", StatusOf(id));
        }

        Assert.Equal(409, Conclude(id, "decline"));
        Assert.Equal(new Balances(Main: 128), Player.Balances);
        // The newest row comes first. The reward row has no values for the last two fields, which
        // leaves its trailing blanks.
        Assert.Equal(["depositReward 28  ", "deposit 128 100 28"],
            Rows(Player.Get("/transactions/deposit"), "txnMode", "amount", "depoisitedAmount", "gstAmount"));
    }

    [Fact]
    public void A_declined_or_forgotten_order_fails_for_good()
    {
        var (declined, forgotten) = (Order("100"), Order("200"));
        Conclude(declined, "decline");
        Assert.Equal(409, Conclude(declined, "pay"));
        // The second order was neither paid nor declined; reaching the end of its time is enough
        // to close it.
        Rig.Time.Advance(DepositOrder.TimeToPay);

        Assert.Equal(409, Conclude(forgotten, "pay"));
        Assert.Equal(["failed 200", "failed 100"], Rows(Player.Get("/transactions/deposit"), "status", "amount"));
        Assert.Equal(0, Player.Balances.Total);
    }

    [Fact]
    public void Only_the_payer_settles_an_order_and_its_id_follows_from_nothing_before_it()
    {
        string[] ids = [Order("100"), Order("100"), Order("100")];
        var stranger = Rig.SignIn("9000000002");
        foreach (var how in new[] { "pay", "decline" })
        {
            // Without a token the answer is 401. Another signed-in player gets 404, as if the
            // order did not exist.
            Assert.Equal(401, Rig.Send("POST", $"/local/payments/{ids[0]}/{how}").Status);
            Assert.Equal(404, stranger.Send("POST", $"/local/payments/{ids[0]}/{how}").Status);
        }
        Assert.Equal("pending", StatusOf(ids[0]));

        // Drops the leading D to compare the numbers. Equal gaps would mean that the next id can
        // be worked out from earlier ones.
        var numbers = ids.Select(id => long.Parse(id[1..])).ToList();
        Assert.All(ids, id => Assert.Matches("^D[0-9]{12}$", id));
        Assert.NotEqual(numbers[1] - numbers[0], numbers[2] - numbers[1]);
    }

    /// <summary>
    /// Covers a foreign origin, the right host on another port, an opaque origin, and two content
    /// types that a browser lets a page send across origins without asking first. The order must
    /// stay pending, and a request with the server's own origin can still pay it.
    /// </summary>
    [Theory]
    [InlineData("Origin", "http://attacker.example", "application/json")]
    [InlineData("Origin", "http://127.0.0.1:1", "application/json")]
    [InlineData("Origin", "null", "application/json")]
    [InlineData("Accept", "*/*", "text/plain")]
    [InlineData("Accept", "*/*", "application/x-www-form-urlencoded; charset=utf-8")]
    public void A_payment_that_a_web_page_sends_is_refused(string header, string value, string type)
    {
        var id = Order("100");
        var refused = Server.Handle(new("POST", $"/local/payments/{id}/pay",
            [new("Authorization", $"Bearer {Player.Token}"), new(header, value), new("Content-Type", type)], "{}"u8.ToArray()));

        Assert.InRange(refused.Status, 403, 415);
        Assert.Equal("pending", StatusOf(id));
        var own = Server.Handle(new("POST", $"/local/payments/{id}/pay",
            [new("Authorization", $"Bearer {Player.Token}"), new("Origin", Server.BaseUrl)]));
        Assert.Equal(200, own.Status);
    }

    /// <summary>
    /// The last value has 20 digits, too many for a 64-bit integer, and must give 400 like the
    /// others, not an overflow error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("10.5")]
    [InlineData("100001")]
    [InlineData("99999999999999999999")]
    public void A_bad_amount_makes_no_order(string amount)
    {
        Assert.Equal(400, Request(amount).Status);
        Assert.Empty(Rows(Player.Get("/transactions/deposit")));
    }

    /// <summary>
    /// WELCOME50 pays half, so 101 gives 50.5, and stops at 150 where half of 1,000 would be 500.
    /// LUCKY25 pays a flat 25 from 200 up. An unknown code or an amount below the minimum brings no
    /// cashback, but the deposit itself still goes through.
    /// </summary>
    [Theory]
    [InlineData("WELCOME50", "101", 50.5)]
    [InlineData("WELCOME50", "1000", 150)]
    [InlineData("LUCKY25", "200", 25)]
    [InlineData("LUCKY25", "199", 0)]
    [InlineData("NOSUCH", "500", 0)]
    public void A_coupon_pays_its_cashback_from_its_minimum_up_to_its_cap(string code, string amount, decimal cashback)
    {
        Conclude(Order(amount, code), "pay");

        Assert.Equal(new Balances(Main: int.Parse(amount), Bonus: cashback), Player.Balances);
    }

    [Fact]
    public void A_coupon_pays_once_a_month_even_on_two_open_orders()
    {
        // The expiry is midnight at the start of 1 July in Indian time, UTC+5:30, so a coupon's
        // month follows that clock and not UTC.
        Assert.Equal("200 flat 2026-06-30T18:30:00.000Z",
            Pick(Player.Get("/users/coupon/LUCKY25"), "minAmount", "bonusType", "expireAt"));
        // Both orders are made before either is paid, so the coupon's use has to be checked again
        // at payment; only one 25 is credited.
        string[] orders = [Order("200", "LUCKY25"), Order("200", "LUCKY25")];
        Assert.All(orders, id => Assert.Equal(200, Conclude(id, "pay")));

        Assert.Equal(["coupon 25", "bonus 550"], Rows(Player.Get("/bonus/history"), "type", "amount"));
        Assert.DoesNotContain("LUCKY25", Rows(Player.Get("/users/available/coupons"), "promoCode"));
        Assert.Equal(400, Player.Send("GET", "/users/coupon/LUCKY25").Status);
        // The encoded slash must stay part of the code, not lead to the /users/me route.
        Assert.Contains("coupon code is invalid", Player.Send("GET", "/users/coupon/..%2Fme").Text);

        Rig.Time.Advance(TimeSpan.FromDays(14));
        Assert.Contains("LUCKY25", Rows(Player.Get("/users/available/coupons"), "promoCode"));
    }

    /// <summary>
    /// The invoice is refused with 400 before payment, and to another player with 404 even after
    /// it.
    /// </summary>
    [Fact]
    public void Only_its_owner_sees_an_order_and_only_a_paid_one_gets_an_invoice()
    {
        var orderId = Order("128");
        var stranger = Rig.SignIn("9000000002");
        Assert.Equal(400, Player.Send("POST", "/transactions/generate-invoice", new { orderId }).Status);
        Conclude(orderId, "pay");
        Assert.Equal(404, stranger.Send("GET", $"/deposit/get-order-status/{orderId}").Status);
        Assert.Equal(404, stranger.Send("POST", "/transactions/generate-invoice", new { orderId }).Status);
        Assert.Empty(Rows(stranger.Get("/transactions/deposit")));

        Player.Post("/transactions/generate-invoice", new { orderId });

        // The deposit row is the last one, below its reward.
        var url = Rows(Player.Get("/transactions/deposit"), "invoiceUrl")[^1];
        Assert.Contains("Total: ₹128", Rig.Send("GET", url[Server.BaseUrl.Length..]).Text);
    }

    /// <summary>
    /// Default serialisation keeps the names as written, with a capital only in Amount, and the
    /// amount travels as a string.
    /// </summary>
    ApiResponse Request(string amount, string promoCode = "") => Player.Send("POST", "/deposit/create-order",
        Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { Amount = amount, currency = "INR", promoCode })));

    string Order(string amount, string promoCode = "") => Pick(Request(amount, promoCode).Json(), "order_id");

    int Conclude(string id, string how) => Player.Send("POST", $"/local/payments/{id}/{how}").Status;

    string StatusOf(string id) => Pick(Player.Get($"/deposit/get-order-status/{id}"), "status");
}
