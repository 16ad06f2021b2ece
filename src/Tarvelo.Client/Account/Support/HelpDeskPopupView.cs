/*
 * Lays out the help popup with a picture, a short text and two buttons side by side. It decides
 * nothing itself: the close, chat and e-mail clicks leave as events for the mediator to handle.
 */
namespace Tarvelo.Client.Account;

sealed class HelpDeskPopupView : PopupView
{
    public HelpDeskPopupView() => Content = new Dialog(T("HELP DESK"), () => CloseClick?.Invoke(),
        new Picture("support").Sized(380, 356),
        Kit.Heading(T("How can we help?")).Center(),
        Kit.Paragraph(T("Ask us about a game, a payment or your account.")).Center(),
        Kit.Evenly(
            Kit.SecondaryButton(T("E-MAIL"), () => EmailButtonClick?.Invoke(), Icons.Mail),
            Kit.PrimaryButton(T("CHAT"), () => ChatButtonClick?.Invoke(), Icons.Chat)).Margined(top: 12));

    public event Action? CloseClick;
    public event Action? ChatButtonClick;
    public event Action? EmailButtonClick;
}
