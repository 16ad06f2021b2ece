/*
 * Offers a card for each of the two KYC routes and raises an event for the one pressed.
 */
namespace Tarvelo.Client.Wallet;

sealed class KYCSelectPopupView : PopupView
{
    /// <summary>
    /// The events are read at the press, so the mediator may subscribe after construction.
    /// </summary>
    public KYCSelectPopupView() => Content = new Dialog(T("COMPLETE KYC"), OnBackClick,
        new Picture("identity").Sized(350, 284),
        Kit.Paragraph(T("Verify who you are, just once,\nto withdraw your winnings.")).FontSize(38).Center(),
        new RouteCard(Icons.IdCard, Ramp.Blue, T("PAN card"), Kit.Caption(T("Upload a photo of its front")),
            () => PanCardClick?.Invoke()),
        new RouteCard(Icons.Mobile, Ramp.Orange, T("Aadhaar"), Kit.Caption(T("Confirm with an OTP")),
            () => AdharCardClick?.Invoke()));

    public event Action? PanCardClick;
    public event Action? AdharCardClick;
}
