namespace Tarvelo.Model.Shell;

/// <summary>REST outcomes, and one signal for each request. A "Set" signal says that a result is in its model.</summary>
public sealed class ServerSignals
{
    /// <summary>Every reply but a 403, after the request's own callback. The other outcomes come before the callback.</summary>
    public readonly Signal<RequestVo> ResponseReceived = new();

    public readonly Signal<RequestVo> UnsuccessfulResponseReceived = new();
    public readonly Signal<RequestVo> UnderMaintenanceResponseReceived = new();
    public readonly Signal<RequestVo> SuccessfulResponseReceived = new();
    public readonly Signal UnauthorizedResponseReceived = new();

    /// <summary>A 403; the request's callback never runs.</summary>
    public readonly Signal UserBlocked = new();

    // Sign-in

    /// <summary>Carries the mobile number.</summary>
    public readonly Signal<string> AuthInit = new();

    public readonly Signal<AuthVerifyRequestVo> AuthVerify = new();

    // Lobby

    public readonly Signal<FindTableReqVo> FindTable = new();
    public readonly Signal<GameHistoryRequestVo> GetGameHistory = new();
    public readonly Signal GetTournamentHistory = new();

    // Wallet

    public readonly Signal<bool> GetWallet = new();
    public readonly Signal<SendJuspayRequestVo, Action<OrderGeneratedResVo?>> RequestPaymentLink = new();
    public readonly Signal<JuspayStatusRequestVo> SendJuspayStatus = new();
    public readonly Signal<CashfreeStatusRequestVo> SendCashfreeStatus = new();
    public readonly Signal<WithdrawRequestVo> SendWithdraw = new();
    public readonly Signal<TransactionHistoryType, TransactionHistoryRequestVo> GetTransactionHistory = new();
    public readonly Signal GetTDS = new();
    public readonly Signal SetTDS = new();
    public readonly Signal GetCoupons = new();
    public readonly Signal SetCoupons = new();
    public readonly Signal<string> GetCouponsByPromoCode = new();
    public readonly Signal<SendKYCRequestVo> SendKYC = new();
    public readonly Signal<string> SendAdharNumber = new();
    public readonly Signal<AdharOtpRequestVo> SendAadharOTP = new();

    // Tournaments. A text is the tournament's id unless it says otherwise.

    /// <summary>Carries the list's query.</summary>
    public readonly Signal<string> GetTournament = new();

    /// <summary>Carries the query that was answered.</summary>
    public readonly Signal<string> SetTournament = new();

    public readonly Signal<TournamentItem> JoinTournament = new();
    /// <summary>Carries the tournament with its new counts, or null when the join failed.</summary>
    public readonly Signal<TournamentItem?> JoinedTournament = new();
    public readonly Signal<string> GetTournamentById = new();
    public readonly Signal<string> GetUserTournamentStatus = new();
    public readonly Signal<string, int> GetTournamentLeaderboard = new();

    /// <summary>Asks for the round after the given one.</summary>
    public readonly Signal<string, int> GetTournamentRound = new();

    /// <summary>Carries the status of the reply to <see cref="GetTournamentRound"/>.</summary>
    public readonly Signal<long> TournamentNextRoundDatafetched = new();

    public readonly Signal<string> GetFinishedTournamentResult = new();
    public readonly Signal SetFinishedTournamentResult = new();

    /// <summary>Carries the round just played; the callback learns whether the tournament is over.</summary>
    public readonly Signal<int, Action<bool>> GetTournamentCompleteStatus = new();

    public readonly Signal<string> GetTournamentMyRank = new();

    // Account

    public readonly Signal<bool> GetProfile = new();
    public readonly Signal<SendProfilePicRequestVo> SendProfile = new();
    public readonly Signal<int> SendProfileAvatar = new();
    public readonly Signal<string> SendUpdateName = new();
    public readonly Signal<string> SendUpdatedEmail = new();
    public readonly Signal SendVerifyEmail = new();
    public readonly Signal<SendAddressRequestVo> SendAddress = new();
    public readonly Signal<string> PatchOneSignalId = new();
    public readonly Signal<string> SendFeedback = new();
    public readonly Signal<string> SendReport = new();
    public readonly Signal<LeaderboardType, LeaderboardRequestVo> GetLeaderboard = new();
    public readonly Signal<bool> SendUpdatecanBeReferred = new();
    public readonly Signal<SendReferralRequestVo> SendReferralCode = new();
    public readonly Signal<RefferalHistoryRequestVo> GetRefferalHistory = new();
    public readonly Signal GetReferralDeatils = new();
    public readonly Signal SetReferralDeatils = new();
}
