/*
 * Asks the server about deposits. RequestPaymentLinkCommand returns the order, or null, through
 * its caller's callback. WalletStatusCommand reads an order's status once and ends in
 * OnPaymentCompleted whatever happens, then reports the outcome to analytics and push tags.
 * CashfreeStatusCommand posts a status and just logs the reply. They share no state and take their
 * input from the signal's arguments.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Wallet;

/// <summary>Asks for an order's payment link. A refused order was never made, so nothing is pending: the player is told why.</summary>
sealed class RequestPaymentLinkCommand(IBackendService backend, ToastMessage toast) : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(RequestPaymentLinkCommand));
        // The second argument of the signal. It is called with the order, or with null on a
        // refusal, so the caller must handle both.
        var onOrder = Arg<Action<OrderGeneratedResVo?>>(1);
        Post(RestEndpoint.GetPaymentLink, Arg<SendJuspayRequestVo>(), Read<OrderGeneratedResVo>(onOrder, reply =>
        {
            Debugger.LogWarning($"Returned: {reply}");
            toast.Show(Refusals.Reason(reply.message));
            onOrder(null);
        }));
    }
}

/// <summary>Asks once how an order ended. The server credits the wallet; an order still pending is left to it.</summary>
sealed class WalletStatusCommand(IBackendService backend, AppSignals app, Analytics analytics, IOneSignalService push)
    : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(WalletStatusCommand));
        // The id becomes part of the request's path, so it has to be encoded. One that cannot be
        // encoded is handled like a failed request, and nothing is sent.
        if (PathSegment.TryEncode(Arg<JuspayStatusRequestVo>().orderId, out var orderId))
            Get(RestEndpoint.UpdatePaymentStatus + orderId, Read<JuspayStatusResponseDataVo>(OnStatus, OnFailure));
        else
            OnFailure(new ResponseVo { message = "The order has no id" });
    }

    /// <summary>
    /// Serves both a failed reply and an unusable id. The status of the order is then unknown, yet
    /// listeners hear false.
    /// </summary>
    void OnFailure(ResponseVo reply)
    {
        Debugger.LogWarning(DebugType.Command, $" OnOrderStatusResponse Failed: {reply}");
        app.OnPaymentCompleted.Dispatch(false);
        analytics.Send("af_deposit_unsuccessful");
        push.TagWithTime("last_deposit_fail");
    }

    void OnStatus(JuspayStatusResponseDataVo order)
    {
        Debugger.LogWarning($" OnOrderStatusResponse Success: {Json.Write(order)}");
        // False stands for pending as well as failed, which is why the popup words it as pending.
        app.OnPaymentCompleted.Dispatch(order.status == "success");
        var amount = order.amount.ToAmount();
        switch (order.status)
        {
            case "success":
                push.TagWithTime("last_deposit_success");
                analytics.SendPurchase(amount);
                SendPaymentMethod(order.paymentMode);
                break;
            case "failed":
                push.TagWithTime("last_deposit_fail");
                analytics.Send("af_deposit_unsuccessful", amount);
                break;
            // Any status but the two above, so also one that is new to this code, counts as
            // pending.
            default:
                push.TagWithTime("last_deposit_pending");
                analytics.Send("af_deposit_pending", amount);
                // The method is reported for paid and pending orders, but not for failed ones.
                SendPaymentMethod(order.paymentMode);
                break;
        }
    }

    void SendPaymentMethod(string paymentMode)
    {
        var name = paymentMode switch
        {
            "UPI" => "af_deposit_payment_method_upi",
            "NB" => "af_deposit_payment_method_net",
            "WALLET" => "af_deposit_payment_method_wallet",
            "CARD" => "af_deposit_payment_method_cards",
            _ => null,
        };
        // The match is exact, so "NB" sends the net event, while "nb" or an unlisted mode sends
        // nothing.
        if (name is not null)
            analytics.Send(name);
    }
}

/// <summary>Reports an order to the second gateway's status endpoint. No screen pays through that gateway at present.</summary>
sealed class CashfreeStatusCommand(IBackendService backend) : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(CashfreeStatusCommand));
        Post(RestEndpoint.CashfreeStatus, Arg<CashfreeStatusRequestVo>(),
            reply => Debugger.Log(DebugType.Command, $"Returned: {reply}"));
    }
}
