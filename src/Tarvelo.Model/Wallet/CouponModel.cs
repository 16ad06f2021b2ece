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

    public bool IsPercentage => bonusType == "percentage";

    /// <summary>What a flat coupon pays: its bonus, unless its cap is lower.</summary>
    public string FlatCashback => Read(maxAmount) < Read(bonusAmount) ? maxAmount : bonusAmount;

    /// <summary>False also when the amount or the minimum is no number.</summary>
    public bool IsEarnedBy(string amount) => Read(amount) >= Minimum;

    internal decimal? Minimum => Read(minAmount);

    // Unlike other amounts, a coupon's may have group separators.
    static decimal? Read(string amount) => amount.Replace(",", "").TryToAmount(out var value) ? value : null;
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

        return [.. couponData.Where(coupon => coupon.IsEarnedBy(amount)).OrderBy(coupon => coupon.Minimum)];
    }

    public void AddToCoupons(CouponsResponseVo page) => couponData.AddRange(page.items);

    public void Clear()
    {
        couponData.Clear();
        selectedCoupons = null;
    }
}
