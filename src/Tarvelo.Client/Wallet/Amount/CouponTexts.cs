/*
 * Words a coupon for the list row, the details popup and the applied banner, and tells whether an
 * amount can take a coupon at all. Nothing is stored; texts with an expiry take the clock from the
 * caller.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>How a coupon is put into words.</summary>
static class CouponTexts
{
    /// <summary>
    /// Looks at the text alone. Whether the amount earns a given coupon is a separate question,
    /// which the mediator puts to IsEarnedBy.
    /// </summary>
    public static bool CanApplyTo(string amount) => amount is not ("" or "0");

    public static Phrase Offer(CouponData coupon, TimeProvider clock) =>
        T("<b><size=38>Upto {0} Instant Cashback</size></b>\nDEPOSIT MINIMUM {1}\nAPPLICABLE ONCE IN {2}",
            Cashback(coupon), coupon.minAmount.ToRupees(), coupon.expireAt.FormatTime(clock));

    public static Phrase Details(CouponData coupon, TimeProvider clock) =>
        T("<b>•</b> Upto {0} Instant Cashback\n\n<b>•</b> DEPOSIT MINIMUM {1}\n\n<b>•</b> APPLICABLE ONCE IN {2}\n\n<b>•</b> {3}",
            Cashback(coupon), coupon.minAmount.ToRupees(), coupon.expireAt.FormatTime(clock), coupon.description);

    public static Phrase Promise(CouponData coupon) =>
        T("<b><size=45>{0}</size></b><color=#DF9D21><size=40> Applied</size></color>\n\n<size=30>{1}</size>", coupon.promoCode,
            coupon.IsPercentage
                ? T("You will get {0}% cashback up to {1}", coupon.bonusAmount, coupon.maxAmount.ToRupees())
                : T("You will get flat {0}", coupon.FlatCashback.ToRupees()));

    /// <summary>
    /// The same number reads as a percentage or as rupees: a bonusAmount of 10 gives 10% if
    /// IsPercentage is set.
    /// </summary>
    static string Cashback(CouponData coupon) => coupon.IsPercentage ? coupon.bonusAmount + "%" : coupon.bonusAmount.ToRupees();
}
