namespace Tarvelo.Model.Shell;

/// <summary>Tells open screens that a model has changed, or carries a small result from one view to another.</summary>
public sealed class ViewSignals
{
    public readonly Signal RefreshLeaderboard = new();
    public readonly Signal RefereshWallet = new();
    public readonly Signal RefreshProfile = new();
    public readonly Signal RefreshTransactionHistory = new();
    public readonly Signal RefereshGameHistory = new();
    public readonly Signal RefereshRefferalHistory = new();
    public readonly Signal RefershTicker = new();
    public readonly Signal<int> RefreshTournamentLeaderboard = new();

    /// <summary>Carries the <c>PagedList</c> whose next page did not come.</summary>
    public readonly Signal<object> PageFailed = new();

    public readonly Signal TournamentResultFailed = new();
    public readonly Signal<TournamentItem> RefershGetTournamentByIdTournament = new();
    public readonly Signal<UserRegistrationStatusVo> RefreshUserTournamentStatus = new();

    /// <summary>The footer's leaderboard button; the screen that shows decides which leaderboard opens.</summary>
    public readonly Signal OpenLeaderboard = new();

    public readonly Signal RefershTournamentLobby = new();
    public readonly Signal RefershTournamentHistory = new();
    public readonly Signal RefershCouponsBypromoCode = new();
    public readonly Signal<Phrase> GetCouponsRespose = new();

    /// <summary>Carries the amount typed for a deposit, "0" for none: the coupons that it earns may be applied.</summary>
    public readonly Signal<string> HightlightCoupons = new();

    /// <summary>Carries the coupon that goes with the deposit: its code, bonus, kind and cap.</summary>
    public readonly Signal<CouponData> SetAppliedCoups = new();

    public readonly Signal RemoveAppliedCoups = new();
    public readonly Signal<string> CouponCodeSend = new();
    public readonly Signal<PaymentStatus> RefershWithdrwalStatus = new();
    public readonly Signal RefershOtp = new();
    public readonly Signal IsValidEmail = new();
    public readonly Signal<string> IsNotValidEmail = new();
    public readonly Signal<TournamentMyRankVo> OnFetchMyRank = new();

    /// <summary>Reveals the support button of the splash screen and of the loading overlay.</summary>
    public readonly Signal ShowContact = new();

    public readonly Signal<AdharNumberResVo> AdharKYCRes = new();
    public readonly Signal OnPanClearDataAfterKycReject = new();
    public readonly Signal OnAdharClearDataAfterKycReject = new();
    public readonly Signal<string> AdharErrorMessage = new();
    public readonly Signal<Phrase> AddressIsValid = new();
}
