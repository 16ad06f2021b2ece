/*
 * Lets a newcomer enter a referral code once and shows referrers what they earned. Redeem posts
 * the reward to the referrer's ledger, and both the totals and the history are read back from
 * those entries, so no separate count has to be kept in step.
 */
using Tarvelo.LocalServer.Configuration;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Money;

namespace Tarvelo.LocalServer.Accounts;

/// <summary>A referral is its reward's ledger entry, whose reference is the newcomer.</summary>
sealed class ReferralRoutes(LocalBackend server)
{
    public void Map()
    {
        server.Api.Map("PATCH", "/referred/user", Redeem);
        server.Api.Get("/referral/details", (account, _) => new
        {
            totalReferral = $"{RewardsOf(account).Count()}",
            totalAmount = RewardsOf(account).Sum(reward => reward.Change.Total).ToText(),
        });
        server.Api.Get("/referral/history", (account, request) => request.Page(RewardsOf(account), reward => new
        {
            createdAt = reward.At.ToIso(),
            userName = server.Accounts.Find(reward.Reference)?.Name,
            currency = ServerConfig.Currency,
            amount = reward.Change.Total.ToText(),
        }));
    }

    IEnumerable<LedgerEntry> RewardsOf(Account account) => server.Ledger.EntriesOf(account.Id, EntryKind.ReferralBonus);

    object Redeem(Account newcomer, ApiRequest request)
    {
        var code = request.Read<Referral>().ReferralCode;
        // The match is exact, so the case of the letters matters.
        var referrer = server.Accounts.All.FirstOrDefault(account => account.ReferralCode == code);
        // The flag is cleared by an accepted code or by declining in the profile, so a newcomer
        // brings at most one reward.
        ApiException.Require(newcomer.CanBeReferred, "You can no longer enter a referral code");
        ApiException.Require(referrer is not null, "This referral code does not exist");
        ApiException.Require(referrer != newcomer, "You cannot use your own referral code");
        // Saved before the reward is posted, so a failure in between cannot let the same newcomer
        // be rewarded twice.
        newcomer.CanBeReferred = false;
        server.Accounts.Save(newcomer);
        // The referrer is credited; the newcomer's id is the reference from which the history
        // finds a name.
        server.Ledger.Post(referrer.Id, EntryKind.ReferralBonus, new(Bonus: server.Config.ReferralReward), newcomer.Id);
        return new { message = "Referral code accepted" };
    }

    sealed record Referral(string? ReferralCode);
}
