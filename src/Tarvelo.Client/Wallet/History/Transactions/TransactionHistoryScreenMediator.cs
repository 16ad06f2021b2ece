/*
 * Fills the tabs of the transactions screen. Each call in AddTabs pairs a list with the
 * TransactionLines method that describes its rows and with the text for when it is empty; paging
 * and signals are left to the base class.
 */
namespace Tarvelo.Client.Wallet;

sealed class TransactionHistoryScreenMediator(
    TransactionHistoryScreenView view,
    PanelSignals panels,
    ServerSignals server,
    ViewSignals views,
    IHistoryModel history,
    Sounds sounds) : HistoryScreenMediator(view, panels, server, views, history)
{
    protected override string DetailsLine => "Show Details ";

    /// <summary>
    /// The order must be that of the titles in TransactionHistoryScreenView, or rows would appear
    /// under the wrong tab.
    /// </summary>
    protected override void AddTabs()
    {
        AddMoney(TransactionHistoryType.WithDrawal, TransactionLines.Withdrawal,
            new(T("NO ‘WITHDRAWAL’ YET "), T("Winnings that you take out will show up here."), "bank"));
        AddMoney(TransactionHistoryType.Deposit, (row, _) => TransactionLines.Deposit(row),
            new(T("NO ‘DEPOSIT’ YET "), T("Money that you add will show up here."), "purse"));
        AddMoney(TransactionHistoryType.Bonus, TransactionLines.Bonus,
            new(T("NO ‘BONUS’ YET "), T("Add money with a coupon to earn a bonus."), "gift"));
        AddGames(TransactionLines.Game, T("NO ‘GAME’ YET "));
        AddTournaments(TransactionLines.Tournament, T("NO ‘TOURNAMENT’ YET "));
        AddMoney(TransactionHistoryType.Refund, TransactionLines.Refund,
            new(T("NO ‘REFUND’ YET "), T("Entry fees that come back to you will show up here."), "empty"));
    }

    /// <summary>
    /// The base class selects tab 0 on start through this override, so the click also plays then.
    /// </summary>
    protected override void Select(int tab)
    {
        sounds.Click();
        base.Select(tab);
    }
}
