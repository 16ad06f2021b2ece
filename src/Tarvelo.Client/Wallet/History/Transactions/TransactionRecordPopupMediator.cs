/*
 * Closes the transaction record popup and answers its invoice button.
 */
namespace Tarvelo.Client.Wallet;

sealed class TransactionRecordPopupMediator(TransactionRecordPopupView view, PanelSignals panels, AppSignals app, ILinkOpener links)
    : Mediator
{
    protected override void OnRegister()
    {
        view.CloseClick += () => panels.Close(view);
        view.DownloadInvoiceClick += deposit =>
        {
            // An empty address means that there is no invoice to open yet, so one is requested by
            // order id.
            if (deposit.invoiceUrl == "")
                app.GenerateInvoice.Dispatch(deposit.orderId);
            else
                links.Open(deposit.invoiceUrl);
        };
    }
}
