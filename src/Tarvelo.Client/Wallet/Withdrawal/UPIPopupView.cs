/*
 * Adds a single box for the UPI ID to the shared payout form.
 */
namespace Tarvelo.Client.Wallet;

sealed class UPIPopupView : PayoutFormView
{
    readonly InputBox vpa = new(T("UPI ID"), "name@bank", limit: 100);

    public UPIPopupView() => Compose(T("UPI"), Icons.Lightning, vpa);

    public string Vpa { get => vpa.Text; set => vpa.Text = value; }
}
