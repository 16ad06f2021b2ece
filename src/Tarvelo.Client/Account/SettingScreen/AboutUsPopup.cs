/*
 * Shows a short text about the game in a popup; the dialog's close button raises CloseClick, and
 * the mediator answers by closing the view.
 */
namespace Tarvelo.Client.Account;

sealed class AboutUsPopupView : PopupView
{
    public AboutUsPopupView() => Content = new Dialog(T("About us"), () => CloseClick?.Invoke(),
        new Picture("logo").Sized(566, 252),
        Kit.Paragraph(T("Tarvelo is Ludo for two or four, at a table or in a tournament.")).Center());

    public event Action? CloseClick;
}

sealed class AboutUsPopupMediator(AboutUsPopupView view, PanelSignals panels) : Mediator
{
    protected override void OnRegister() => view.CloseClick += () => panels.Close(view);
}
