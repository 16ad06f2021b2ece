/*
 * Keeps each player's wallets as a list of entries, with running balances in memory that are
 * rebuilt from those entries at start. Post is the one way to change either after that, so the two
 * stay in step. Fees are a second stored set: ChargeFee posts the charge and records a held fee,
 * which Refund or Settle later closes once. LocalBackend refunds the fees still held from the last
 * run. No lock is taken here, so callers must already hold the server's.
 */
using Tarvelo.LocalServer.Configuration;
using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Money;

/// <summary>The play money. Entries are only ever added, and a balance is the sum of its entries.</summary>
sealed class Ledger
{
    readonly StoredSet<LedgerEntry> entries;
    readonly StoredSet<Fee> fees;
    readonly Dictionary<string, Balances> balances = [];
    readonly Ids ids;
    readonly Clock clock;
    readonly ServerConfig config;

    public Ledger(Store store, Ids ids, Clock clock, ServerConfig config)
    {
        (this.ids, this.clock, this.config) = (ids, clock, config);
        entries = store.Set<LedgerEntry>("ledger");
        fees = store.Set<Fee>("fees");
        foreach (var entry in entries.All)
            balances[entry.UserId] = BalanceOf(entry.UserId) + entry.Change;
    }

    public IReadOnlyList<LedgerEntry> Entries => entries.All;

    /// <summary>
    /// Evaluated afresh at each enumeration, and closing a fee changes what it yields, so
    /// LocalBackend copies it to a list before refunding.
    /// </summary>
    public IEnumerable<Fee> HeldFees => fees.All.Where(fee => fee.State == FeeState.Held);

    public Balances BalanceOf(string userId) => balances.GetValueOrDefault(userId);

    /// <summary>A player's entries of the given kinds, newest first.</summary>
    public IEnumerable<LedgerEntry> EntriesOf(string userId, params EntryKind[] kinds) =>
        Entries.Where(entry => entry.UserId == userId && kinds.Contains(entry.Kind)).Reverse();

    /// <summary>
    /// Change is signed, negative to take money. An overdraft throws before the balance or the
    /// entries are touched.
    /// </summary>
    public LedgerEntry Post(string userId, EntryKind kind, Balances change, string reference = "")
    {
        var after = BalanceOf(userId) + change;
        if (after.IsOverdrawn)
            throw new InvalidOperationException($"A {kind} of {change} would overdraw the wallet");
        balances[userId] = after;
        return entries.Save(new(ids.NextCode(), userId, kind, change, reference, clock.Now));
    }

    /// <summary>Takes a fee from the bonus (up to its share), then main, then winning. Null when the player cannot pay.</summary>
    public Fee? ChargeFee(string userId, decimal amount, string reference, bool isTournament = false)
    {
        // A negative fee would turn into a credit once the split is negated below.
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (SplitFee(userId, amount) is not { } split)
            return null;
        var entry = Post(userId, isTournament ? EntryKind.TournamentFee : EntryKind.TableFee, -split, reference);
        // The fee shares the id of the entry that charged it.
        return fees.Save(new(entry.Id, userId, split, reference, isTournament));
    }

    public bool CanPay(string userId, decimal fee) => SplitFee(userId, fee) is not null;

    /// <summary>Gives a held fee back to the wallets it came from. Any other fee is left alone.</summary>
    public void Refund(Fee fee)
    {
        // Release comes first and succeeds once, so a second refund of the same fee posts nothing.
        if (Release(fee, FeeState.Refunded))
            Post(fee.UserId, fee.IsTournament ? EntryKind.TournamentRefund : EntryKind.TableRefund, fee.Split, fee.Reference);
    }

    /// <summary>The fee is spent: no restart gives it back.</summary>
    public void Settle(Fee fee) => Release(fee, FeeState.Settled);

    public void PayPrize(string userId, decimal amount, string reference)
    {
        if (amount > 0)
            Post(userId, EntryKind.Prize, new(Winning: amount), reference);
    }

    /// <summary>Balances at a stroke, for tests.</summary>
    public void SetBalance(string userId, Balances wanted) => Post(userId, EntryKind.Adjustment, wanted + -BalanceOf(userId));

    /// <summary>Throws unless the books add up.</summary>
    public void CheckInvariants()
    {
        var sums = new Dictionary<string, Balances>();
        foreach (var entry in Entries)
        {
            // Checks the running sum after each entry, so an overdraft that a later entry covers
            // is still found.
            var sum = sums[entry.UserId] = sums.GetValueOrDefault(entry.UserId) + entry.Change;
            Require(!sum.IsOverdrawn, $"entry {entry.Id} overdraws a wallet");
            Require(entry.Change.Total == Math.Round(entry.Change.Total, 2), $"entry {entry.Id} splits a paisa");
        }
        Require(sums.All(sum => sum.Value == BalanceOf(sum.Key)), "a balance is not the sum of its entries");
        Require(fees.All.Where(fee => fee.State == FeeState.Refunded).Sum(fee => fee.Split.Total)
            == Entries.Where(entry => entry.Kind is EntryKind.TableRefund or EntryKind.TournamentRefund)
                .Sum(entry => entry.Change.Total),
            "the refunds do not match the refunded fees");
        // DepositReward is left out because it carries the same order id as its Deposit.
        Require(Entries.Where(entry => entry.Kind is EntryKind.Deposit or EntryKind.Payout).CountBy(entry => entry.Reference)
            .All(order => order.Value == 1), "an order was booked twice");
    }

    /// <summary>
    /// With BonusCommission at 10, a fee of 50 on wallets of bonus 20, main 30 and winning 40 takes
    /// 5, 30 and 15. Bonus and main are capped at what they hold, so only winning can fall short,
    /// which gives null. Rounding toward zero keeps the bonus part within its percentage.
    /// </summary>
    Balances? SplitFee(string userId, decimal amount)
    {
        var wallet = BalanceOf(userId);
        var bonus = Math.Min(wallet.Bonus, Math.Round(amount * config.BonusCommission / 100, 2, MidpointRounding.ToZero));
        var main = Math.Min(wallet.Main, amount - bonus);
        var split = new Balances(main, amount - bonus - main, bonus);
        return split.Winning > wallet.Winning ? null : split;
    }

    /// <summary>
    /// Held is the only state that can be left, so a fee is either refunded or settled, not both.
    /// The result tells Refund whether this call closed it.
    /// </summary>
    bool Release(Fee fee, FeeState state)
    {
        if (fee.State != FeeState.Held)
            return false;
        fee.State = state;
        fees.Save(fee);
        return true;
    }

    static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidOperationException($"The ledger is wrong: {fault}");
    }
}
