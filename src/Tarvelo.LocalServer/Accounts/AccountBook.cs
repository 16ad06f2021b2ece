/*
 * Finds accounts by id, mobile number or e-mail-independent player id, and opens new ones in the
 * stored set "accounts". FindOrOpen returns the holder of a number or saves a new account and
 * posts its bonus. Changes made to an account elsewhere are kept by passing it to Save.
 */
using Tarvelo.LocalServer.Configuration;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Money;

namespace Tarvelo.LocalServer.Accounts;

sealed class AccountBook(Store store, Ids ids, Clock clock, Random random, Ledger ledger, ServerConfig config)
{
    readonly StoredSet<Account> accounts = store.Set<Account>("accounts");

    public IReadOnlyList<Account> All => accounts.All;

    public Account? Find(string? id) => accounts.Find(id);

    public Account? FindByNumber(string mobileNo) => All.FirstOrDefault(account => account.MobileNo == mobileNo);

    /// <summary>
    /// Accounts are tried first; the cast gives both sides of ?? the common type IPlayer.
    /// </summary>
    public IPlayer? FindPlayer(string id) => Find(id) ?? (IPlayer?)Bots.Find(id);

    /// <summary>Call after changing an account.</summary>
    public void Save(Account account) => accounts.Save(account);

    /// <summary>The number's account; a new one starts with the sign-up bonus.</summary>
    public Account FindOrOpen(string mobileNo)
    {
        if (FindByNumber(mobileNo) is { } known)
            return known;
        var numericId = ids.NextCode();
        // All.Count is read before the save, so the first account becomes Player1001 and the
        // second Player1002.
        var account = accounts.Save(new Account
        {
            Id = ids.Next(),
            MobileNo = mobileNo,
            Username = $"Player{1001 + All.Count}",
            NumericId = numericId,
            // The same number in letters, so no two accounts share a code.
            ReferralCode = string.Concat(numericId.Select(digit => "ABCDEFGHJK"[digit - '0'])),
            Avatar = random.Next(Bots.AvatarCount),
            CreatedAt = clock.Now,
        });
        // Reached only for a new number, so signing in again earns no second bonus.
        ledger.Post(account.Id, EntryKind.SignupBonus, config.SignupBonus);
        return account;
    }
}
