using System.Globalization;

namespace Tarvelo.Model.Wallet;

public sealed class CouponData
{
    public string description = "";

    /// <summary>The smallest deposit that the coupon applies to.</summary>
    public string minAmount = "";

    /// <summary>The cap on the cashback.</summary>
    public string maxAmount = "";
    public string expireAt = "";

    /// <summary>A percentage when <see cref="bonusType"/> is "percentage", else rupees.</summary>
    public string bonusAmount = "";
    public string bonusType = "";
    public string wallet = "";
    public string promoCode = "";
}

public sealed class CouponsResponseVo : Page<CouponData>;

public interface ICouponModel
{
    List<CouponData> couponData { get; }

    /// <summary>What the server returned for the code that the player applied last.</summary>
    CouponData? selectedCoupons { get; set; }

    /// <summary>The coupons that a deposit of this amount earns; all of them while no amount is typed.</summary>
    IReadOnlyList<CouponData> GetCouponsdata(string? amount);

    void AddToCoupons(CouponsResponseVo page);
}

public sealed class CouponModel : ICouponModel, IPlayerData
{
    public List<CouponData> couponData { get; } = [];

    public CouponData? selectedCoupons { get; set; }

    public IReadOnlyList<CouponData> GetCouponsdata(string? amount)
    {
        if (amount is null or "" or "0")
            return couponData;

        var deposit = Read(amount);
        return [.. couponData.Where(coupon => Read(coupon.minAmount) <= deposit).OrderBy(c => c.minAmount, StringComparer.Ordinal)];
    }

    public void AddToCoupons(CouponsResponseVo page) => couponData.AddRange(page.items);

    public void Clear()
    {
        couponData.Clear();
        selectedCoupons = null;
    }

    static decimal? Read(string amount) => decimal.TryParse(amount, CultureInfo.InvariantCulture, out var value) ? value : null;
}
