namespace Tarvelo.Model.Wallet;

public enum PaymentStatus { SUCESS, PENDING, FAILED }

public sealed class WithdrawRequestVo
{
    public const string Upi = "UPI";
    public const string BankTransfer = "IMPS";

    /// <summary><see cref="Upi"/> or <see cref="BankTransfer"/>. The other route's fields stay empty.</summary>
    public string payoutType = "";
    public string accountNo = "";
    public string ifscCode = "";
    public string vpa = "";
    public string mobileNo = "";
    public string amount = "";
    public string currency = "INR";
}

/// <summary>Payout details remembered on the device, as JSON under <see cref="PreferenceKey"/>; null where never saved.</summary>
public sealed class SavedPaymentInfoVo
{
    public const string PreferenceKey = "SavedPaymentInfo";

    public string? upiId;
    public string? bankAccountNumber;
    public string? bankIFSCCode;
}
