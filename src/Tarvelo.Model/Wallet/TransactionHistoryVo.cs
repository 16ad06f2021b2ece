namespace Tarvelo.Model.Wallet;

public enum TransactionHistoryType { WithDrawal, Deposit, Bonus, Game, Tournament, Refund }

public sealed class TransactionHistoryRequestVo
{
    /// <summary>The name of a <see cref="TransactionHistoryType"/>.</summary>
    public string type = "";
}

/// <summary>One wallet transaction.</summary>
public sealed class TransactionHistoryVo
{
    public string orderId = "";
    public string amount = "";
    public string currency = "";
    public string paymentGateway = "";
    public string createdAt = "";

    /// <summary>"pending", "failed", "success" or "refund".</summary>
    public string status = "";
    public string ipAddress = "";
    public string paymentMode = "";
    public string payoutType = "";
    public string taxDeductionId = "";

    /// <summary>"depositReward" marks a deposit reward.</summary>
    public string txnMode = "";
    public string gstAmount = "";

    /// <summary>The deposit without its GST.</summary>
    public string depoisitedAmount = "";
    public string gstPercentage = "";

    /// <summary>Empty until an invoice exists.</summary>
    public string invoiceUrl = "";
    public TaxCalculationData? taxCalculationData;

    /// <summary>Of a bonus: "bonus" for the sign-up bonus, else a coupon's. Of a refund: "refund" or "tournamentRefund".</summary>
    public string type = "";
    public string tournamentId = "";
}

/// <summary>How the tax on a withdrawal was reckoned.</summary>
public sealed class TaxCalculationData
{
    public string _id = "";
    public string userId = "";
    public string transactionFrom = "";
    public string transactionTo = "";
    public string totalDepositAmount = "";
    public string totalWithdrawalAmount = "";
    public string amountRequestedToWithdrawal = "";
    public string withdrawalAmountAfterTaxDeduction = "";
    public string netWithdrawalAmount = "";
    public string totalTdsAmountDeducted = "";
    public bool isTdsDeducted;
    public bool isWithdrawalSuccess;
    public string financialYear = "";
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
}

public sealed class TransactionHistoryResponseVo : Page<TransactionHistoryVo>;
