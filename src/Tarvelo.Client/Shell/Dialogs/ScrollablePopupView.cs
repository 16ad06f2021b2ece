/*
 * Shows a long text with a jump arrow, a tick box and an accept button. The texts, the visible
 * parts and the callbacks come from the request's ScrollablePopupVo, copied in OnStart or read at
 * the click. Accepting only runs the request's callback, while closing also raises
 * CloseButtonClick.
 */
namespace Tarvelo.Client.Shell;

sealed class ScrollablePopupView : PopupView
{
    readonly Label description = Kit.Paragraph().FontSize(34).Aligned(Align.Stretch, Align.Start);
    readonly CheckBox checkBox = new(T("I have read these terms and I accept them"));
    readonly GlossButton acceptButton;
    readonly Dialog dialog;

    public ScrollablePopupView()
    {
        var scroll = new ScrollView(description).Padded(32, 20, 32, 110).Margined(top: 6, bottom: 6);
        var jump = new ScrollbleAnimationView(scroll).Aligned(Align.End, Align.End).Margined(right: 28, bottom: 20);
        acceptButton = Kit.PrimaryButton(T("ACCEPT"), () => Text.OnAcceptClick?.Invoke());
        // Toggled reports changes only, so the locked state that matches an unticked box is set
        // here.
        acceptButton.Interactable = false;
        checkBox.Toggled += ticked => acceptButton.Interactable = ticked;
        Content = dialog = new Dialog(default, Close, new Well { scroll, jump }.Growing(), checkBox, acceptButton) { MaxHeight = 1560 };
    }

    public event Action? CloseButtonClick;

    ScrollablePopupVo Text => Request<ScrollablePopupVo>();

    protected override void OnStart()
    {
        base.OnStart();
        (dialog.Title, description.Text, dialog.CloseButton.Visible) = (Text.Title, Text.Description, Text.CloseButtonShow);
        checkBox.Visible = acceptButton.Visible = Text.ButtonShow;
    }

    void Close()
    {
        // The panel's own close handling runs before the requester's callback.
        CloseButtonClick?.Invoke();
        Text.OnClosedClick?.Invoke();
    }
}
