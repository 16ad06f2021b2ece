/*
 * Gives the shared history screen its title and two tabs.
 */
namespace Tarvelo.Client.Wallet;

sealed class GameHistoryScreenView()
    : HistoryScreenView(T("GAME HISTORY"), (T("Game"), Icons.Dice), (T("Tournament"), Icons.Trophy));
