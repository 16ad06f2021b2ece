/*
 * Builds the label and value pairs that the record popup lists, with one method for each kind of
 * record. Rows that depend on the data come from Movement and Tax, whose arrays are spread into
 * the result; Tax gives an empty one when there is nothing to tell.
 */
using static Tarvelo.Client.Wallet.HistoryFormats;

namespace Tarvelo.Client.Wallet;

/// <summary>The rows of each kind of transaction record. The labels are padded to line their colons up, as players know them.</summary>
static class TransactionFacts
{
    /// <summary>
    /// A game won with a prize of 50 and an entry fee of 10 is credited 40, since NetResult takes
    /// off the fee. A lost game is debited winOrLoseAmount as it was sent.
    /// </summary>
    public static RecordFact[] Game(GameHistoryVo game) =>
    [
        new(T("Game Mode                 :"), game.Mode),
        new(T("Entry Amount              :"), game.joinAmount.ToRupees()),
        new(T("Room Code                 :"), game.roomCode),
        .. Movement(game.IsWon, game.NetResult, T("Credited Amount        :"), T("Debited Amount         :")),
        new(T("Player Mode"), $"{game.roomSize}"),
    ];

    /// <summary>
    /// The sign of the net picks the rows: a win of 30 on a fee of 50 gives -20, shown as a debit
    /// of 20, while a net of 0 counts as a credit. When an amount cannot be read or is negative,
    /// Net is null and both rows are left out.
    /// </summary>
    public static RecordFact[] Tournament(TournamentHistoryDataVo tournament) =>
    [
        new(T("Game Mode                 :"), T("Tournament")),
        new(T("Entry Amount               :"), tournament.joinFee.ToRupees()),
        new(T("Tournament Name       :"), tournament.tournamentName),
        .. tournament.Net is { } net
            ? Movement(net >= 0, Signed(net, Math.Abs(net).ToFigure()), T("Credited Amount         :"), T("Debited Amount           :"))
            : [],
    ];

    /// <summary>
    /// The first row is the deposit without GST if the server sent that, otherwise the full amount;
    /// the second is the full amount either way. An empty gstAmount is shown as zero without a
    /// minus.
    /// </summary>
    public static RecordFact[] Deposit(TransactionHistoryVo row, Phrase date) =>
    [
        new(T("Deposited Amount      :"), Figure.Of("+", row.Deposited, MoneyGreen)),
        new(T("Deposited Amount      :  (Incl. of GST)"), row.amount.ToRupees()),
        new(T("Total GST@{0}             :", row.gstPercentage),
            row.gstAmount == "" ? Figure.Of("    ", "0", LossRed) : Figure.Of("    -", row.gstAmount, LossRed)),
        new(T("Order ID                        :"), row.orderId),
        new(T("Transaction Mode      :"), row.paymentMode),
        new(T("Transaction Status      :"), row.status),
        new(T("Transaction Date        : And Time"), date),
    ];

    public static RecordFact[] Reward(TransactionHistoryVo row, Phrase date) =>
    [
        new(T("Order ID                        :"), row.orderId),
        new(T("Deposited Reward       :"), Figure.Of(" +", row.amount, MoneyGreen)),
        new(T("Transaction Date        : And Time"), date),
        .. Tax(row),
    ];

    /// <summary>
    /// An empty payoutType puts a dash in the first row and also selects the unpadded label for the
    /// amount.
    /// </summary>
    public static RecordFact[] Withdrawal(TransactionHistoryVo row, Phrase date) =>
    [
        new(T("Payment Mode"), row.payoutType == "" ? Unreadable : row.payoutType),
        new(T("Transaction Date And Time"), date),
        new(T("Order ID"), row.orderId),
        new(T("Transaction Status"), row.status),
        new(row.payoutType == "" ? T("Withdrawal Amount") : T("Withdrawal Amount     :"), row.amount.ToRupees()),
        .. Tax(row),
    ];

    /// <summary>
    /// Runs lazily: the rows are made while ShowRecord enumerates them. A tournament refund gets a
    /// row for its tournament, a plain refund gets no id, and any other type gets its order id.
    /// </summary>
    public static IEnumerable<RecordFact> Refund(TransactionHistoryVo row)
    {
        // Any other type has no known mode or wallets, so the mode reads as a dash and the
        // credited row repeats the amount.
        var (mode, credited) = row.type switch
        {
            "refund" => (T(" Quick Or Classic"), T("Main/Win Wallet")),
            "tournamentRefund" => (T(" Tournament"), T(" Main/Bonus Wallet")),
            _ => ((Phrase)Unreadable, (Phrase)row.amount.ToRupees()),
        };
        yield return new(T("Game Mode                   :"), mode);
        yield return new(T("Refund Amount            :"), Figure.Of("+", row.amount, MoneyGreen));
        if (row.type == "tournamentRefund")
            yield return new(T("Tournament ID              :"), row.tournamentId);
        else if (row.type != "refund")
            yield return new(T("Order ID"), row.orderId);
        yield return new(T("Transaction Status"), T("Refund"));
        yield return new(T("Refund Credited           :"), credited);
        foreach (var tax in Tax(row))
            yield return tax;
    }

    // The game's record and the tournament's pad their amount labels differently.
    static RecordFact[] Movement(bool isCredit, Figure amount, Phrase credited, Phrase debited) => isCredit
        ? [new(T("Credit                           :"), T("Win Wallet")), new(credited, amount)]
        : [new(T("Debit                            :"), T("Main Wallet & Bonus Wallet")), new(debited, amount)];

    /// <summary>
    /// The pattern fails on null data too, so the row appears only when tax data is present and
    /// says that TDS was deducted.
    /// </summary>
    static RecordFact[] Tax(TransactionHistoryVo row) => row.taxCalculationData is { isTdsDeducted: true } tax
        ? [new(T("TDS Deducted"), tax.totalTdsAmountDeducted.ToRupees())]
        : [];
}
