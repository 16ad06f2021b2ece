namespace Tarvelo.Model.Wallet;

/// <summary>The player's balances, in rupees.</summary>
public sealed class WalletVo
{
    /// <summary>Money that the player added.</summary>
    public decimal main;

    /// <summary>Prizes: the only balance that can be withdrawn.</summary>
    public decimal winning;
    public decimal bonus;

    /// <summary>The total as the server reports it, which screen headers show.</summary>
    public decimal totalAmount;

    /// <summary>Whether an entry fee can be paid. The bonus balance does not count.</summary>
    public bool CanAfford(decimal fee) => main + winning >= fee;
}

/// <summary>The player's tax summary for the financial year.</summary>
public sealed class TDSVo
{
    public string financialYear = "";
    public string userId = "";
    public string paidTds = "";
    public string tdsLiability = "";
}

public interface IWalletModel
{
    /// <summary>Replaced whole by each refresh, so read it again on <c>RefereshWallet</c>.</summary>
    WalletVo Wallet { get; set; }

    TDSVo tdsData { get; set; }

    /// <summary>Takes a confirmed withdrawal off the winnings and the total until the next refresh.</summary>
    void SubtractToMainWallet(string amount);
}

public sealed class WalletModel : IWalletModel, IPlayerData
{
    public WalletVo Wallet { get; set; } = new();

    public TDSVo tdsData { get; set; } = new();

    public void SubtractToMainWallet(string amount)
    {
        if (!amount.TryToAmount(out var rupees) || rupees < 0)
        {
            Log.Error($"The withdrawn amount \"{amount}\" is not an amount.");
            return;
        }

        var taken = Math.Min(rupees, Wallet.winning);
        Wallet.winning -= taken;
        Wallet.totalAmount -= taken;
    }

    public void Clear()
    {
        Wallet = new WalletVo();
        tdsData = new TDSVo();
    }
}
