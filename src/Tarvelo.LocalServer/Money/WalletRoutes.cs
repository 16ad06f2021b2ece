/*
 * Serves the wallet balances and the bonus and refund histories, changing no money. Each history
 * asks the ledger for two entry kinds and pages them through the LedgerEntry overload of Show,
 * while the Balances overload shapes the wallet totals.
 */
using Tarvelo.LocalServer.Configuration;
using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Money;

/// <summary>The balances, and the two histories that are read straight from the ledger.</summary>
sealed class WalletRoutes(LocalBackend server)
{
    readonly Ledger ledger = server.Ledger;

    public void Map()
    {
        server.Api.Get("/wallets", (account, _) => Show(ledger.BalanceOf(account.Id)));

        // The client asks once for each version of itself; this house pays nothing for updating.
        server.Api.Post("/checkbonus", (_, _) => new { bonus = "0" });
        server.Api.Get("/bonus/history", (account, request) =>
            request.Page(ledger.EntriesOf(account.Id, EntryKind.SignupBonus, EntryKind.CouponBonus), Show));
        server.Api.Get("/records/refund", (account, request) =>
            request.Page(ledger.EntriesOf(account.Id, EntryKind.TableRefund, EntryKind.TournamentRefund), Show));
    }

    static object Show(Balances wallet) => new
    {
        mainWallet = Money(wallet.Main),
        winningWallet = Money(wallet.Winning),
        bonusWallet = Money(wallet.Bonus),
        totalWallet = Money(wallet.Total),
    };

    static object Money(decimal amount) => new { amount, currency = ServerConfig.Currency };

    /// <summary>
    /// The last arm stands for TournamentRefund, the one remaining kind that the two histories
    /// request. A further kind added to either route would be labelled a tournament refund until it
    /// gets its own arm.
    /// </summary>
    static object Show(LedgerEntry entry) => new TransactionRow(entry.Id, entry.Change.Total.ToText(), entry.At.ToIso(), "success")
    {
        Type = entry.Kind switch
        {
            EntryKind.SignupBonus => "bonus",
            EntryKind.CouponBonus => "coupon",
            EntryKind.TableRefund => "refund",
            _ => "tournamentRefund",
        },
        TournamentId = entry.Kind == EntryKind.TournamentRefund ? entry.Reference : "",
    };
}
