namespace Tarvelo.Client.Shell;

sealed class AlertPopupView : PopupView
{
    readonly Label description = Kit.Paragraph().FontSize(40).Center().Wrapped(12);
    readonly GlossButton button;
    readonly Dialog dialog;

    public AlertPopupView()
    {
        button = Kit.PrimaryButton(default, () => Answer(ButtonClick, Alert.OnButtonClick));
        Content = dialog = new Dialog(default, () => Answer(CloseButtonClick, Alert.OnCloseButton),
            new Medallion(Icons.Bell), description.Margined(bottom: 12), button.Wide(520));
    }

    public event Action? ButtonClick;

    public event Action? CloseButtonClick;

    AlertPopupVo Alert => Request<AlertPopupVo>();

    protected override void OnStart()
    {
        base.OnStart();
        (dialog.Title, description.Text, button.Text) = (Alert.Title, Alert.Description, Alert.ButtonText);
        (dialog.CloseButton.Visible, button.Interactable) = (Alert.IsCloseButton, Alert.IsInteractable);
    }

    static void Answer(Action? clicked, Action? callback)
    {
        clicked?.Invoke();
        callback?.Invoke();
    }
}
