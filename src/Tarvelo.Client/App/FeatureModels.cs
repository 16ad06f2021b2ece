/*
 * Registers the feature models under their interfaces, so that screens and commands work on the
 * same data; AddMoneyGate is the exception, shared under its own class. AppContext calls Bind
 * before the features bind their commands.
 */
namespace Tarvelo.Client.App;

/// <summary>The models that features share. Those that are <see cref="IPlayerData"/> are cleared at logout.</summary>
static class FeatureModels
{
    public static void Bind(Context context)
    {
        context.Share<IUserModel, UserModel>();
        context.Share<IReferralModel, ReferralModel>();
        context.Share<ILeaderboardModel, LeaderboardModel>();
        context.Share<IHistoryModel, HistoryModel>();
        context.Share<IWalletModel, WalletModel>();
        context.Share<ICouponModel, CouponModel>();
        context.Share<IUPIAppsModel, UPIAppsModel>();
        context.Share<AddMoneyGate>();
        context.Share<ITournamentModel, TournamentModel>();
        context.Share<ITournamentResultModel, TournamentResultModel>();
        context.Share<ITournamentLeaderboardModel, TournamentLeaderboardModel>();
    }
}
