/*
 * Lists the coupons on offer and works out what each pays. DepositRoutes looks a coupon up by its
 * code, asks IsOpenTo about the player and, once an order is paid, posts the sum from CashbackOn.
 * Nothing is stored here: a use is the CouponBonus entry in the ledger.
 */
using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Money;

/// <summary>A cashback on a deposit, paid into the bonus wallet. A player may use each coupon once a calendar month.</summary>
/// <param name="Bonus">A percentage of the deposit, or rupees.</param>
sealed record Coupon(string Code, decimal Minimum, decimal Bonus, bool IsPercentage, decimal Cap, string Description)
{
    public static readonly IReadOnlyList<Coupon> All =
    [
        new("WELCOME50", Minimum: 100, Bonus: 50, IsPercentage: true, Cap: 150, "Half as much again in your bonus wallet."),
        new("LUCKY25", Minimum: 200, Bonus: 25, IsPercentage: false, Cap: 25, "A flat ₹25 in your bonus wallet."),
        new("SIXER20", Minimum: 500, Bonus: 20, IsPercentage: true, Cap: 400, "A fifth on top in your bonus wallet."),
        new("ROYAL300", Minimum: 1000, Bonus: 300, IsPercentage: false, Cap: 300, "A flat ₹300 in your bonus wallet."),
    ];

    public static Coupon? Find(string? code) =>
        All.FirstOrDefault(coupon => coupon.Code.Equals(code, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Takes the deposit with GST included. WELCOME50 gives nothing on 99 and 100 on 200, while on
    /// 400 its 200 is cut to the cap of 150.
    /// </summary>
    public decimal CashbackOn(decimal deposit) =>
        deposit < Minimum ? 0 : Math.Min(IsPercentage ? deposit * Bonus / 100 : Bonus, Cap);

    /// <summary>
    /// An unpaid order that names the coupon does not use it up, since only a bonus entry dated
    /// this month counts.
    /// </summary>
    public bool IsOpenTo(string userId, Ledger ledger, DateTimeOffset now) =>
        !ledger.EntriesOf(userId, EntryKind.CouponBonus).Any(entry => entry.Reference == Code && entry.At >= now.StartOfMonth());

    public object Show(DateTimeOffset now) => new
    {
        description = IsPercentage ? $"{Description} At most ₹{Cap.ToText()}." : Description,
        minAmount = Minimum.ToText(),
        maxAmount = Cap.ToText(),
        expireAt = now.StartOfMonth().AddMonths(1).ToIso(),
        bonusAmount = Bonus.ToText(),
        bonusType = IsPercentage ? "percentage" : "flat",
        wallet = "bonus",
        promoCode = Code,
    };
}
