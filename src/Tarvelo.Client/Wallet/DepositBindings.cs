/*
 * Registers the wallet with the context: shared services, then each panel name with its view and
 * mediator, then the command that each signal runs. The coupon code shows the path: a mediator
 * dispatches a signal, the bound command makes the request, and the result returns through a model
 * and another signal.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>The wallet screen, adding money, and the histories.</summary>
static class DepositBindings
{
    public static void Bind(Context context)
    {
        context.Share<DepositRoad>();
        context.Share<AndroidUPIPackageFinder>();
        context.Share<LocalPayments>();

        context.Panel<WalletScreenView, WalletScreenMediator>(PanelNames.WalletScreen);
        context.Panel<AmountPopupView, AmountPopupMediator>(PanelNames.AmountPopup);
        context.Panel<CouponsDetailsPopupView, CouponsDetailsPopupMediator>(PanelNames.CouponsDetailsPopup);
        context.Panel<PaymentProcessingPopupView, PaymentProcessingPopupMediator>(PanelNames.PaymentProcessingPopup);
        context.Panel<SupportedUPIAppsPopupView, SupportedUPIAppsPopupMediator>(PanelNames.SupportedUPIAppsPopup);
        // This name comes from the request type and not from PanelNames.
        context.Panel<UpiSheetView, UpiSheetMediator>(UpiSheetVo.PanelName);
        context.Panel<GameHistoryScreenView, GameHistoryScreenMediator>(PanelNames.GameHistoryScreen);
        context.Panel<GameHistoryRecordPopupView, GameHistoryRecordPopupMediator>(PanelNames.GameHistoryRecordsPopup);
        context.Panel<TransactionHistoryScreenView, TransactionHistoryScreenMediator>(PanelNames.TransactionHistoryScreen);
        context.Panel<TransactionRecordPopupView, TransactionRecordPopupMediator>(PanelNames.TransactionRecordPopup);

        var server = context.Get<ServerSignals>();
        // Sent as the amount popup registers; the command answers with SetCoupons.
        context.On(server.GetCoupons).Run<GetCouponsCommand>();
        // The amount popup also listens to this signal, so one dispatch both runs the command and
        // starts the loader.
        context.On(server.GetCouponsByPromoCode).Run<GetCouponByPromoCodeCommand>();
        context.On(server.RequestPaymentLink).Run<RequestPaymentLinkCommand>();
        // Signal and command have different names here, so searching for one does not find the
        // other.
        context.On(server.SendJuspayStatus).Run<WalletStatusCommand>();
        context.On(server.SendCashfreeStatus).Run<CashfreeStatusCommand>();
        context.On(server.GetGameHistory).Run<GameHistoryRequestCommand>();
        context.On(server.GetTournamentHistory).Run<GetTournamentHistoryCommand>();
        context.On(server.GetTransactionHistory).Run<TransactionHistoryRequestCommand>();
        // The one binding here that hangs on AppSignals.
        context.On(context.Get<AppSignals>().GenerateInvoice).Run<RequestInvoiceCommand>();
    }
}
