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
    public string createdAt = "";

    /// <summary>"pending", "failed", "success" or "refund".</summary>
    public string status = "";
    public string ipAddress = "";
    public string paymentMode = "";
    public string payoutType = "";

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

/// <summary>The tax on a withdrawal. The server also sends how it was reckoned, which no screen shows.</summary>
public sealed class TaxCalculationData
{
    public bool isTdsDeducted;
    public string totalTdsAmountDeducted = "";
}

public sealed class TransactionHistoryResponseVo : Page<TransactionHistoryVo>;
