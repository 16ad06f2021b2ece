/*
 * Turns server rows into the lines that the history tabs draw. Withdrawals and deposits take their
 * sign and colour from the status, bonuses and refunds are shown as green gains, and games and
 * tournaments go by their net result. Except for bonuses, each line carries a
 * TransactionRecordPopupVo with its source row, from which the record popup is later filled.
 */
using System.Globalization;
using static Tarvelo.Client.Wallet.HistoryFormats;

namespace Tarvelo.Client.Wallet;

/// <summary>The rows of the six tabs of the transaction history.</summary>
static class TransactionLines
{
    static readonly SKColor PendingYellow = 0xFFFFEB04;

    /// <summary>
    /// A withdrawal of 100 gets "- " and green once its status is "success"; before that, or after
    /// a failure, the amount has no sign.
    /// </summary>
    public static HistoryLine Withdrawal(TransactionHistoryVo row, int index) => new(
        Icons.Bank, Ramp.Orange, Serial(index), StatusOf(row), row.createdAt, ByStatus(row, "- ", row.amount),
        Record(row, TransactionHistoryType.WithDrawal));

    /// <summary>
    /// Rewards arrive among the deposits and are told apart by IsReward, here and again in the
    /// popup. A successful row shows the amount without GST where that is known, any other status
    /// the full amount.
    /// </summary>
    public static HistoryLine Deposit(TransactionHistoryVo row) => new(
        row.IsReward ? Icons.Coins : Icons.Wallet, row.IsReward ? Ramp.Gold : Ramp.Green, row.IsReward ? T("Reward") : T("Deposit"),
        StatusOf(row), row.createdAt, ByStatus(row, "+ ", row.Deposited), Record(row, TransactionHistoryType.Deposit));

    public static HistoryLine Bonus(TransactionHistoryVo row, int index) => new(
        Icons.Gift, Ramp.Blue, Serial(index), row.type == "bonus" ? T("Signup Bonus") : T("Coupon Bonus"), row.createdAt,
        Figure.Of("+ ", row.amount, MoneyGreen), Details: null);

    public static HistoryLine Refund(TransactionHistoryVo row, int index) => new(
        Icons.Replay, Ramp.Violet, Serial(index), T("Refund"), row.createdAt, Figure.Of("+ ", row.amount, MoneyGreen),
        Record(row, TransactionHistoryType.Refund));

    public static HistoryLine Game(GameHistoryVo game) =>
        HistoryLine.Of(game, game.NetResult, new TransactionRecordPopupVo { gameHistoryVo = game });

    /// <summary>
    /// A net of 12.5 is written as "12.50". The culture is fixed because Figure.Of parses the text
    /// again, and a local decimal comma could be misread.
    /// </summary>
    public static HistoryLine Tournament(TournamentHistoryDataVo tournament) => HistoryLine.Of(tournament,
        tournament.Net is { } net ? Signed(net, Math.Abs(net).ToString("0.00", CultureInfo.InvariantCulture)) : Figure.Unknown,
        new TransactionRecordPopupVo { tournamentHistoryVo = tournament });

    static string Serial(int index) => (index + 1).ToString(CultureInfo.InvariantCulture);

    static TransactionRecordPopupVo Record(TransactionHistoryVo row, TransactionHistoryType type) =>
        new() { historyVo = row, transactionHistoryType = type };

    // Only money that has moved carries a sign.
    static Figure ByStatus(TransactionHistoryVo row, string sign, string moved) => row.status switch
    {
        "success" => Figure.Of(sign, moved, MoneyGreen),
        "pending" => Figure.Of("", row.amount, PendingYellow),
        "failed" => Figure.Of("", row.amount, SKColors.Red),
        _ => Figure.Of("", row.amount, Palette.White),
    };

    /// <summary>
    /// A status that is not listed is shown as the server sent it, untranslated.
    /// </summary>
    static Phrase StatusOf(TransactionHistoryVo row) => row.status switch
    {
        "success" => T("Successful"),
        "pending" => T("Pending"),
        "failed" => T("Failed"),
        "refund" => T("Refund"),
        _ => row.status,
    };
}
