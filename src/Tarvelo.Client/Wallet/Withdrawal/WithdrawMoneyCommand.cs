/*
 * Opens the processing popup, posts the order to the gateway that the configuration names, and
 * turns the reply into a payment status, the KYC popup or a refusal. On the Juspay route an
 * accepted order is followed by a status lookup, whose amount is taken off the wallet held here.
 * Replies come later, so the popup and the earlier balances are kept in fields to compare against.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Wallet;

/// <summary>Sends one payout through the configured gateway, and tells the processing popup how it went.</summary>
sealed class WithdrawMoneyCommand(
    IBackendService backend,
    IConfigModel config,
    IWalletModel wallet,
    PanelSignals panels,
    ViewSignals views,
    ServerSignals server,
    ToastMessage toast) : RequestCommand(backend)
{
    PanelView? processingPopup;
    WalletVo? balancesBefore;

    /// <summary>
    /// Also true while there is no popup yet: a status that comes that early still goes out as a
    /// signal, and the balances are not fetched.
    /// </summary>
    bool IsWatched => processingPopup is not { IsDestroyed: true };

    protected override void Execute()
    {
        var request = Arg<WithdrawRequestVo>();
        // Noted before the order goes out, so that OnStatusResponse can tell whether the balances
        // have been replaced since.
        balancesBefore = wallet.Wallet;
        panels.OpenPanel.Dispatch(new WithdrawProcessingPopupVo
        {
            Description = request.payoutType == WithdrawRequestVo.Upi
                ? T("UPI ID : {0}\n\nAmount : ₹{1}", request.vpa, request.amount)
                : T("ACCOUNT No : {0}\n\nIFSC Code : {1}\n\nAmount : ₹{2}", request.accountNo, request.ifscCode, request.amount),
            OnCreated = popup => processingPopup = (PanelView)popup,
        });

        // Any other name, or no configuration at all, takes the CashFree route.
        if (config.AppData?.Gateway.payout == "Juspay")
            Post(RestEndpoint.JuspayWithdrawOrder, request, reply => OnOrderAnswered(reply, AskStatus));
        else
            Post(RestEndpoint.CashFreeWithdrawOrder, request, reply => OnOrderAnswered(reply, LogStatus));
    }

    void OnOrderAnswered(ResponseVo reply, Action<WithdrawalOrderResVo> onAccepted)
    {
        if (reply.IsSuccess)
        {
            // Success is reported whatever the reply carries: without readable data the order is
            // an empty one, and the report does not wait for the lookup that AskStatus starts.
            onAccepted(reply.GetData<WithdrawalOrderResVo>() ?? new());
            Report(PaymentStatus.SUCESS);
        }
        else if (reply.statusCode == StatusCode.BadRequest && reply.message.Contains("KYC"))
        {
            // A payout refused for want of KYC is not shown as a failure: the player is led to the
            // step that is missing.
            panels.RemoveIfOpen(processingPopup);
            panels.OpenPanel.Dispatch(new PopupVo(PanelNames.KYCSelectPopup));
        }
        else
        {
            OnFailure(reply);
        }
    }

    static void LogStatus(WithdrawalOrderResVo order) =>
        Debugger.Log(DebugType.Command, $"Payout: {Redaction.Scrub(order.status)}");

    void AskStatus(WithdrawalOrderResVo order)
    {
        // Where no path can be made from the order's id there is no lookup, and the wallet is not
        // reduced here.
        if (PathSegment.Fill(RestEndpoint.JuspayWithdrawStatus, order.orderId) is { } path)
            Get(path, OnStatusResponse);
    }

    void OnStatusResponse(ResponseVo reply)
    {
        if (!reply.IsSuccess)
        {
            // The payout was taken and said so: a lookup that failed changes nothing of that, and is no refusal to show.
            Debugger.Log(DebugType.Command, $"{nameof(WithdrawMoneyCommand)}: {reply}");
            panels.RemoveIfOpen(processingPopup);
        }
        // Balances that were fetched since the order may be without the amount already.
        else if (wallet.Wallet == balancesBefore && reply.TryGetData<WithdrawalStatusResVo>(out var status))
        {
            wallet.SubtractToMainWallet(status.amount);
            views.RefereshWallet.Dispatch();
        }
    }

    void OnFailure(ResponseVo reply)
    {
        Debugger.Log(DebugType.Command, $"{nameof(WithdrawMoneyCommand)}: {reply}");
        // After a timeout nobody knows whether the order arrived, so it counts as pending. Other
        // failures close the popup and show a toast.
        if (reply.statusCode == StatusCode.ConnectionError && reply.message.Contains(HttpExchange.TimeoutText))
        {
            Report(PaymentStatus.PENDING);
            return;
        }

        panels.RemoveIfOpen(processingPopup);
        toast.ShowRefusal(reply);
    }

    void Report(PaymentStatus status)
    {
        // The popup leads on to the lobby, which fetches the balances. A player who has closed it needs them fetched here.
        if (IsWatched)
            views.RefershWithdrwalStatus.Dispatch(status);
        else
            server.GetWallet.Dispatch(false);
    }

    sealed class WithdrawalOrderResVo
    {
        /// <summary>
        /// The empty defaults let OnOrderAnswered stand in a new order for missing data without
        /// leaving nulls behind.
        /// </summary>
        public string status { get; init; } = "";
        public string orderId { get; init; } = "";
    }

    sealed class WithdrawalStatusResVo
    {
        public string amount { get; init; } = "";
    }
}
