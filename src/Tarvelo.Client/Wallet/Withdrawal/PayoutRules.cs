using System.Globalization;

namespace Tarvelo.Client.Wallet;

enum AmountVerdict { Payable, Unreadable, BelowMinimum, AboveWinnings }

/// <summary>How much may be withdrawn.</summary>
sealed class PayoutRules(IWalletModel wallet, IConfigModel config)
{
    public Limit Limits => config.AppData?.limit ?? new();

    public decimal Redeemable => wallet.Wallet.winning;

    /// <param name="typed">Whole rupees, in digits alone.</param>
    /// <param name="minimum">The route's entry of <see cref="Limits"/>.</param>
    public AmountVerdict Judge(string typed, string minimum) =>
        !decimal.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var amount) ? AmountVerdict.Unreadable
        : amount < minimum.ToAmount() ? AmountVerdict.BelowMinimum
        : amount == 0 ? AmountVerdict.Unreadable
        : amount > Redeemable ? AmountVerdict.AboveWinnings
        : AmountVerdict.Payable;
}
