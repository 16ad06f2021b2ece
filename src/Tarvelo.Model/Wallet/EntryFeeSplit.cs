namespace Tarvelo.Model.Wallet;

/// <summary>What an entry fee would take from each balance. It is only shown: the server moves the money.</summary>
public readonly record struct EntryFeeSplit(decimal Main, decimal Winning, decimal Bonus, bool IsCovered)
{
    /// <param name="bonusCommission">The percentage of a fee that the bonus balance may pay.</param>
    public static EntryFeeSplit Of(decimal fee, WalletVo wallet, int bonusCommission)
    {
        var bonus = Math.Min(wallet.bonus, bonusCommission * fee / 100);
        var main = Math.Min(wallet.main, fee - bonus);
        var winning = fee - bonus - main;
        return new EntryFeeSplit(main, winning, bonus, IsCovered: winning <= 0 || wallet.winning >= winning);
    }

    public Phrase Text => IsCovered
        ? T("DEDUCTED FROM\nMAIN WALLET: {0} | WIN WALLET: {1} | BONUS WALLET: {2}",
            Main.ToRupees(), Winning.ToRupees(), Bonus.ToRupees())
        : T("INSUFFICIENT BALANCE");
}
