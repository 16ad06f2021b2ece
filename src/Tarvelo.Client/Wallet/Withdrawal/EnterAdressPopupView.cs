/*
 * Lays out the form for the postal address and raises SaveClick with the text of its four boxes.
 * It checks nothing itself: the mediator judges the input, then calls ShowInformation to refuse it
 * or ShowSaving to accept it.
 */
namespace Tarvelo.Client.Wallet;

sealed class EnterAdressPopupView : PopupView
{
    readonly InputBox address = new(T("ADDRESS"), T("House and street, no symbols"), limit: 100);
    readonly InputBox city = new(T("CITY"), T("Your city"), limit: 40);
    readonly InputBox state = new(T("STATE"), T("Your state"), limit: 40);
    /// <summary>
    /// The limit is wider than the six digits that the mediator accepts, so a longer entry stays
    /// visible and is refused as a whole.
    /// </summary>
    readonly InputBox pinCode = new(T("PIN CODE"), T("6 digits"), ContentType.IntegerNumber, 10);
    readonly RefusalLine information = new();
    readonly GlossButton saveButton;

    public EnterAdressPopupView()
    {
        saveButton = Kit.PrimaryButton(T("SAVE"), () => SaveClick?.Invoke(address.Text, city.Text, state.Text, pinCode.Text));
        Content = new Dialog(T("YOUR ADDRESS"), OnBackClick,
            new Medallion(Icons.MapPin),
            Kit.Paragraph(T("We need your postal address once,\nbefore your first withdrawal.")).Center(),
            address, city, Kit.Evenly(state, pinCode), information, saveButton.Margined(top: 8));
        information.Watch(saveButton, address, city, state, pinCode);
    }

    public event AddressEntered? SaveClick;

    public void ShowInformation(Phrase text) => information.Show(text);

    /// <summary>Until the server's answer removes or replaces the popup.</summary>
    public void ShowSaving() => saveButton.IsBusy = true;

    protected override void OnStart()
    {
        base.OnStart();
        // The request can bring a message of its own, which stands in the refusal line from the
        // start.
        ShowInformation(Request<EnterAddressPopupVo>().InfoText);
        address.Field.Focus();
    }
}
