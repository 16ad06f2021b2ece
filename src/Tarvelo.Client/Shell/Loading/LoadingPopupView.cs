/*
 * Shows the hopping pawns over a loading title, with a contact button that stays hidden until
 * ShowContact is called. The view only raises ContactClick; its mediator decides what follows.
 */
namespace Tarvelo.Client.Shell;

sealed class LoadingPopupView : PopupView
{
    readonly GlossButton contactButton;

    public LoadingPopupView()
    {
        // The lambda reads ContactClick at the moment of the press, so handlers added after
        // construction are reached, and a press without any does nothing.
        contactButton = Kit.SecondaryButton(T("CONTACT US"), () => ContactClick?.Invoke(), Icons.Headset, 104).Wide(480).Hidden();
        Content = new Column(48, Align.Center)
        {
            new Surface(Finish.Selected, 56) { new Column(gap: 16) { new HoppingPawns(), Kit.Title(T("Loading...")).FontSize(48) } }
                .Padded(64, 84, 64, 44).Centered(),
            contactButton,
        };
    }

    public event Action? ContactClick;

    public override float AnimationTime => 0;

    public void ShowContact() => contactButton.Visible = true;
}
