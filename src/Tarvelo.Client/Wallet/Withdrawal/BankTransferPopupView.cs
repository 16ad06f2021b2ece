/*
 * Adds the boxes for an account number and an IFSC code to the shared payout form.
 */
namespace Tarvelo.Client.Wallet;

sealed class BankTransferPopupView : PayoutFormView
{
    readonly InputBox account = new(T("ACCOUNT NUMBER"), T("As in your passbook"), ContentType.IntegerNumber, 24);
    readonly InputBox ifscCode = new(T("IFSC CODE"), "ABCD0123456", ContentType.Alphanumeric, 16);

    public BankTransferPopupView()
    {
        // Typed letters become capitals because the mediator's pattern accepts no others:
        // "abcd0123456" ends up as "ABCD0123456".
        ifscCode.Field.Validator = character => char.ToUpperInvariant(character);
        Compose(T("BANK TRANSFER"), Icons.Bank, account, ifscCode);
    }

    public string Account { get => account.Text; set => account.Text = value; }

    public string IfscCode { get => ifscCode.Text; set => ifscCode.Text = value; }
}
