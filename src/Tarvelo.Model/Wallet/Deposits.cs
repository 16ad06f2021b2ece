namespace Tarvelo.Model.Wallet;

/// <summary>A deposit order.</summary>
public sealed class SendJuspayRequestVo
{
    /// <summary>Whole rupees, as digits.</summary>
    public string Amount = "";
    public string currency = "INR";
    public string promoCode = "";
}

public sealed class OrderGeneratedResVo
{
    public string payment_url = "";
    public string order_id = "";
    public string gateway = "";
    public string returnUrl = "";
}

public sealed class JuspayStatusRequestVo
{
    public string orderId = "";
}

/// <summary>How an order stands.</summary>
public sealed class JuspayStatusResponseDataVo
{
    public string orderId = "";

    /// <summary>"success", "failed", or anything else while it is pending.</summary>
    public string status = "";
    public string amount = "";

    /// <summary>"UPI", "NB", "WALLET" or "CARD".</summary>
    public string paymentMode = "";
}

public sealed class CashfreeStatusRequestVo
{
    public string orderId = "";
}

public sealed class RequestInvoiceVo
{
    public string orderId = "";
}
