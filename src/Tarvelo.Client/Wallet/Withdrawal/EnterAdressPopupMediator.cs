/*
 * Checks a postal address and passes it to the callback in the popup's request. An accepted
 * address leaves the popup open and busy, while going back removes it and opens the wallet screen.
 */
using System.Text.RegularExpressions;

namespace Tarvelo.Client.Wallet;

sealed partial class EnterAdressPopupMediator(EnterAdressPopupView view, PanelSignals panels) : Mediator
{
    /// <summary>
    /// At least one character, with no punctuation: "12 Hill Road" passes, "12/4 Hill Road" does
    /// not.
    /// </summary>
    [GeneratedRegex(@"^[\sA-Za-z0-9]+$")]
    private static partial Regex AddressPattern { get; }

    [GeneratedRegex(@"^[A-Za-z\s-]+$")]
    private static partial Regex PlacePattern { get; }

    [GeneratedRegex(@"^\d{6}$")]
    private static partial Regex PinCodePattern { get; }

    protected override void OnRegister()
    {
        view.SaveClick += OnSaveClicked;
        view.BackClick += () =>
        {
            panels.RemoveIfOpen(view);
            panels.OpenScreen(PanelNames.WalletScreen);
        };
    }

    void OnSaveClicked(string address, string city, string state, string pinCode)
    {
        // Trimming makes a state of nothing but spaces fail. It serves the check alone: the
        // callback gets the text as typed.
        if (!AddressPattern.IsMatch(address) || !PlacePattern.IsMatch(city) || !PlacePattern.IsMatch(state.Trim())
            || !PinCodePattern.IsMatch(pinCode))
        {
            view.ShowInformation(T("Please enter valid information"));
            return;
        }

        view.ShowSaving();
        view.Request<EnterAddressPopupVo>().OnSaveClick?.Invoke(address, city, state, pinCode);
    }
}
