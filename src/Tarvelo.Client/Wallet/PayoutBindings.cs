/*
 * Connects the withdrawal, tax and KYC code to the rest of the client. Bind shares two objects,
 * ties each panel name to its view and mediator, and ties each server signal to the command that
 * it runs. Mediators therefore dispatch signals and open panels by name without knowing these
 * classes, and a new panel or request needs its own line here.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>Withdrawals, their tax, and the identity checks that they need.</summary>
static class PayoutBindings
{
    public static void Bind(Context context)
    {
        context.Share<SavedPaymentInfo>();
        context.Share<PayoutRules>();

        context.Panel<EnterAdressPopupView, EnterAdressPopupMediator>(PanelNames.EnterAdressPopup);
        context.Panel<WithdrawMoneyPopupView, WithdrawMoneyPopupMediator>(PanelNames.WithdrawMoneyPopup);
        context.Panel<UPIPopupView, UPIPopupMediator>(PanelNames.UPIPopup);
        context.Panel<BankTransferPopupView, BankTransferPopupMediator>(PanelNames.BankTransferPopup);
        context.Panel<WithdrawalProcessingPopupView, WithdrawalProcessingPopupMediator>(PanelNames.WithdrawProcessingPopup);
        context.Panel<TDSScreenView, TDSScreenMediator>(PanelNames.TDSScreen);
        context.Panel<TDSDeductionScreenView, TDSDeductionScreenMediator>(PanelNames.TDSDeductionScreen);
        context.Panel<KYCSelectPopupView, KYCSelectPopupMediator>(PanelNames.KYCSelectPopup);
        context.Panel<KYCUploadPopupView, KYCUploadPopupMediator>(PanelNames.KYCUploadPopup);
        context.Panel<KYCProcessingPopupView, KYCProcessingPopupMediator>(PanelNames.KYCProceesing);
        context.Panel<AadharKYCPopupView, AadharKYCPopupMediator>(PanelNames.AadharKycPopup);
        context.Panel<KYCScreenView, KYCScreenMediator>(PanelNames.KYCScreen);

        var server = context.Get<ServerSignals>();
        context.On(server.SendWithdraw).Run<WithdrawMoneyCommand>();
        context.On(server.GetTDS).Run<SendTDSCommand>();
        // Serves both the KYC form and the PAN upload, which fill the same request with different
        // sections.
        context.On(server.SendKYC).Run<SendUserKYCCommand>();
        // The Aadhaar route takes two requests: this one has a code sent, and the next posts the
        // OTP and reads the verdict.
        context.On(server.SendAdharNumber).Run<AadharKycRequestCommand>();
        context.On(server.SendAadharOTP).Run<AadharOtpRequestCommand>();
    }
}
