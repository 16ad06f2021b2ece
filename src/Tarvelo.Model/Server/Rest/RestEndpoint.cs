/*
 * Gives REST calls their paths, which go into RequestVo.Endpoint once placeholders are filled and
 * a query is added. Redaction compares the start of that endpoint with its own list, so a path's
 * opening also decides whether its bodies may be told in a log. Being constants, the paths are
 * compiled into the assemblies that use them, which must be rebuilt after a change.
 */
namespace Tarvelo.Model.Server;

/// <summary>
/// The REST paths. A value that fills a placeholder or is appended must be encoded as one segment. A few are asked for by nothing
/// (<see cref="UpdateName"/>, <see cref="UpdateEmail"/>, <see cref="FindTable"/>, <see cref="JuspayStatus"/>,
/// <see cref="GetRecentWinners"/>, <see cref="GetConig"/>, <see cref="SendCoupons"/>), and are kept beside the others: tables are
/// found over the socket, and the configuration comes from its own address.
/// </summary>
public static class RestEndpoint
{
    /// <summary>
    /// The "/auth/" start makes Redaction.Body return an empty text for these bodies; under another
    /// prefix they would only be scrubbed.
    /// </summary>
    public const string AuthInit = "/auth/init";
    public const string AuthVerify = "/auth/verify";
    public const string GameTypes = "/game/types";
    public const string Feedback = "/feedbacks";
    public const string Report = "/bug-reports";
    public const string UpdateName = "/updateprofilename";
    public const string CashFreeWithdrawOrder = "/payout/cashfree/request";
    public const string LeaderboardDaily = "/records/leaderboard/day";
    public const string LeaderboardWeekly = "/records/leaderboard/week";
    public const string LeaderboardMonthly = "/records/leaderboard/month";
    public const string UpdateEmail = "/email";
    public const string FindTable = "/findtable";
    /// <summary>
    /// Redaction's entry is "/kyc" without a closing slash, so it covers this path as well as
    /// "/kyc/okyc-otp" and "/kyc/okyc-verify".
    /// </summary>
    public const string SendKYC = "/kyc-upload";
    /// <summary>
    /// Redaction lists this constant itself, so a changed path stays confidential. The shorter
    /// Profile path does not start with it and is scrubbed instead.
    /// </summary>
    public const string SendProfilePic = "/users/me/profile-picture";
    public const string GetPaymentLink = "/deposit/create-order";
    public const string JuspayOrder = "/payments/juspay/order";
    public const string CashfreeOrder = "/cashfreeOrder";
    /// <summary>
    /// The closing slash lets a value be appended directly: "a1" gives
    /// "/deposit/get-order-status/a1".
    /// </summary>
    public const string UpdatePaymentStatus = "/deposit/get-order-status/";
    public const string JuspayStatus = "/payments/juspay/order/";
    public const string CashfreeStatus = "/cashfreeStatus";
    public const string TransactionHistory = "/transactions/";
    public const string BonusHistory = "/bonus/history";
    /// <summary>
    /// Must hold no query of its own, because PagedList.NextQuery starts with "?": with 40 rows
    /// held and the default page size, the endpoint becomes
    /// "/records/history?skip=40&amp;count=20".
    /// </summary>
    public const string GameHistory = "/records/history";
    public const string Profile = "/users/me";
    public const string RefferalHistory = "/referral/history";
    public const string GetWallet = "/wallets";
    public const string SendReferralCode = "/referred/user";
    public const string GetRecentWinners = "/recentWinners";
    public const string SendEmailVerificationLink = "/verification/email/init";
    public const string GetConig = "/ludo/game-config";
    public const string CheckBonus = "/checkbonus";
    public const string TournamentLeaderboard = "/tournaments/{0}/leaderboard/{1}";
    public const string Tournaments = "/tournaments";
    public const string TournamentUserStatus = "/tournaments/{0}/userStatus";
    public const string TaxDetails = "/tax-details";
    public const string JoinTournament = "/tournaments/{0}/join";
    public const string GetTournamentById = "/tournaments/{0}";
    /// <summary>
    /// Already has its query, so a further parameter would need "&amp;". With "t7" and 2 it becomes
    /// "/tournaments/t7/checkIfFinished?round=2".
    /// </summary>
    public const string GetTournamentCompletionStatus = "/tournaments/{0}/checkIfFinished?round={1}";
    public const string GetTournamentRound = "/tournaments/{0}/rounds/{1}";
    public const string GetTournamentResult = "/tournaments/{0}/finishedRounds";
    public const string GetTournamentHistory = "/tournaments/transaction/history";
    public const string GetCoupons = "/users/available/coupons";
    public const string SendCoupons = "/users/applied/coupon";
    public const string GetCouponsByPromoCode = "/users/coupon/{0}";
    public const string JuspayWithdrawOrder = "/payout/juspay/order";
    /// <summary>
    /// Filling the placeholder leaves the "/payout/" start intact, so the finished endpoint still
    /// counts as confidential.
    /// </summary>
    public const string JuspayWithdrawStatus = "/payout/juspay/order/{0}";
    public const string RefunHistory = "/records/refund";
    public const string GetTournamentMyRank = "/tournaments/{0}/myRank";
    public const string SendAdharNumber = "/kyc/okyc-otp";
    public const string SendAdharOTP = "/kyc/okyc-verify";
    public const string RequestInvoice = "/transactions/generate-invoice";
    public const string ReferralDetails = "/referral/details";
}
