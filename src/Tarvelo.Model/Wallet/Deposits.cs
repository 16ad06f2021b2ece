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
