/*
 * Names the tabs, in the order that TransactionHistoryScreenMediator.AddTabs has to follow.
 */
namespace Tarvelo.Client.Wallet;

sealed class TransactionHistoryScreenView() : HistoryScreenView(T("TRANSACTIONS"),
    (T("Withdrawal"), Icons.Bank),
    (T("Deposit"), Icons.Wallet),
    (T("Bonus"), Icons.Gift),
    (T("Game"), Icons.Dice),
    (T("Tournament"), Icons.Trophy),
    (T("Refund"), Icons.Replay));
