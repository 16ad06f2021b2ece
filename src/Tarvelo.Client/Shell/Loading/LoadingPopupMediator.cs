/*
 * Joins the loading popup to the app: a click on its contact button opens the support chat, and
 * the ShowContact signal reveals that button.
 */
namespace Tarvelo.Client.Shell;

sealed class LoadingPopupMediator(LoadingPopupView view, ViewSignals views, SupportChat chat) : Mediator
{
    protected override void OnRegister()
    {
        view.ContactClick += chat.Open;
        Listen(views.ShowContact, view.ShowContact);
    }
}
