/*
 * Registers the withdrawal, payout history and tax endpoints for an account. Both gateway paths
 * run the same Withdraw, which refuses bad requests first, then works out the tax, saves a payout
 * and posts the matching debit to the ledger under the payout's id. The tax draws on two records
 * that must stay in step: the financial year's saved payouts and the ledger's deposit entries. The
 * read endpoints filter the saved payouts by account and shape them through Row.
 */
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;
using static Tarvelo.LocalServer.Http.ApiException;

namespace Tarvelo.LocalServer.Money;

/// <summary>Withdrawals, which both gateways pay at once, and their tax. Where the money went is not kept.</summary>
sealed class PayoutRoutes(LocalBackend server)
{
    const decimal TdsRate = 0.30m;

    readonly StoredSet<Payout> payouts = server.Store.Set<Payout>("payouts");
    readonly Ledger ledger = server.Ledger;

    DateTimeOffset Now => server.Clock.Now;

    public void Map()
    {
        server.Api.Post("/payout/juspay/order", Withdraw);
        server.Api.Post("/payout/cashfree/request", Withdraw);
        // The search covers just the caller's own payouts, so another player's order id gets the
        // same answer as an unknown one.
        server.Api.Get("/payout/juspay/order/{id}", (account, request) =>
            Row(PayoutsOf(account).FirstOrDefault(payout => payout.Id == request.Route["id"]) ?? throw NotFound("No such order")));
        server.Api.Get("/transactions/withdrawal", (account, request) => request.Page(PayoutsOf(account).Reverse(), Row));
        // The liability is a forecast: the tax that withdrawing the whole winning wallet now would
        // incur, beyond what paidTds already covers.
        server.Api.Get("/tax-details", (account, _) => new
        {
            financialYear = Now.FinancialYear(),
            userId = account.Id,
            paidTds = PayoutsThisYear(account).Sum(payout => payout.Tds).ToText(),
            tdsLiability = TdsOn(account, ledger.BalanceOf(account.Id).Winning).ToText(),
        });
    }

    object Withdraw(Account account, ApiRequest request)
    {
        var asked = request.Read<PayoutRequest>();
        var amount = Formats.WholeRupees(asked.Amount) ?? throw BadRequest("Please enter the amount in whole rupees");
        // An unknown type falls to the bank minimum here, but CheckDestination refuses it before
        // the minimum is compared.
        var minimum = asked.PayoutType == "UPI" ? server.Config.MinimumUpiWithdrawal : server.Config.MinimumBankWithdrawal;
        CheckDestination(asked);
        Require(amount >= minimum, $"The smallest withdrawal is ₹{minimum.ToText()}");
        Require(amount <= ledger.BalanceOf(account.Id).Winning, "You cannot withdraw more than your winnings");

        // The client looks for "KYC" in the message.
        Require(account.KycAt(Now) == KycStatus.Verified, "Please complete your KYC to withdraw");

        // TdsOn has to run before the save: it adds this amount to the year's saved payouts, and
        // would count it twice if the payout were already among them.
        var payout = new Payout($"W{server.Ids.NextCode()}", account.Id, amount, TdsOn(account, amount), asked.PayoutType!, Now);
        payouts.Save(payout);
        ledger.Post(account.Id, EntryKind.Payout, new(Winning: -amount), payout.Id);
        return new { type = payout.Type, status = "success", orderId = payout.Id, customerId = account.Id, amount };
    }

    static void CheckDestination(PayoutRequest asked)
    {
        Require(asked.PayoutType is "UPI" or "IMPS", "There is no such way to withdraw");
        if (asked.PayoutType == "UPI")
        {
            Require(Formats.UpiId.IsMatch(asked.Vpa ?? ""), "This UPI ID is not valid");
            return;
        }
        Require(Formats.IsDigits(asked.AccountNo, 6, 18), "This account number is not valid");
        Require(Formats.Ifsc.IsMatch(asked.IfscCode ?? ""), "This IFSC code is not valid");
    }

    /// <summary>The tax is due on what the year's withdrawals exceed its deposits by, less what was deducted already.</summary>
    decimal TdsOn(Account account, decimal withdrawal)
    {
        var earlier = PayoutsThisYear(account).ToList();
        var deposits = ledger.EntriesOf(account.Id, EntryKind.Deposit, EntryKind.DepositReward)
            .Where(entry => entry.At >= Now.StartOfFinancialYear()).Sum(entry => entry.Change.Total);
        // With 100 deposited, a first withdrawal of 300 nets 200 and is taxed 60. Another 100 nets
        // 300, on which 90 is due, so 30 more is taken. A negative result becomes 0, so a later
        // deposit brings no refund of tax.
        var netWinnings = earlier.Sum(payout => payout.Amount) + withdrawal - deposits;
        return Math.Max(0, Math.Round(netWinnings * TdsRate, 2) - earlier.Sum(payout => payout.Tds));
    }

    IEnumerable<Payout> PayoutsOf(Account account) => payouts.All.Where(payout => payout.UserId == account.Id);

    IEnumerable<Payout> PayoutsThisYear(Account account) =>
        PayoutsOf(account).Where(payout => payout.At >= Now.StartOfFinancialYear());

    /// <summary>
    /// The tax comes from the payout as it was saved, so later deposits leave old rows unchanged,
    /// and the financial year is that of the withdrawal.
    /// </summary>
    static object Row(Payout payout) => new TransactionRow(payout.Id, payout.Amount.ToText(), payout.At.ToIso(), "success")
    {
        TxnMode = "withdrawal",
        PayoutType = payout.Type,
        TaxCalculationData = new
        {
            amountRequestedToWithdrawal = payout.Amount.ToText(),
            withdrawalAmountAfterTaxDeduction = (payout.Amount - payout.Tds).ToText(),
            totalTdsAmountDeducted = payout.Tds.ToText(),
            isTdsDeducted = payout.Tds > 0,
            financialYear = payout.At.FinancialYear(),
        },
    };

    /// <summary>The amount leaves the wallet; the player receives it less the tax.</summary>
    sealed record Payout(string Id, string UserId, decimal Amount, decimal Tds, string Type, DateTimeOffset At) : IStored;

    sealed record PayoutRequest(string? PayoutType, string? AccountNo, string? IfscCode, string? Vpa, string? Amount);
}
