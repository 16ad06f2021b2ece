namespace Tarvelo.Client.Shell;

sealed class InputFieldPopupView : PopupView
{
    const int ShortestFeedback = 6;

    readonly Label titleInfo = Kit.Heading().FontSize(42).Center().Wrapped(3);
    readonly Label infoText = Kit.Paragraph().Center().Wrapped(4);
    readonly Medallion emblem = new(Icons.Pencil);
    readonly InputBox input = new();
    readonly InputBox feedbackInput = new InputBox(lines: 6).Hidden();
    readonly GlossButton button;
    readonly GlossButton cancelButton;
    readonly Dialog dialog;

    public InputFieldPopupView()
    {
        button = Kit.PrimaryButton(default, Submit);
        cancelButton = Kit.SecondaryButton(default, Cancel);
        Content = dialog = new Dialog(default, Close,
            emblem, titleInfo, infoText, input, feedbackInput, Kit.Evenly(cancelButton, button).Margined(top: 12));

        input.Field.Submitted += button.Click;
        input.Field.Changed += _ => EnableButton();
        feedbackInput.Field.Changed += _ => EnableButton();
    }

    public event Action? CloseClick;

    public event Action? ButtonClick;

    public event Action? CancelClicked;

    public override float AnimationTime => 0;

    public InputFieldPopupVo Prompt => Request<InputFieldPopupVo>();

    InputBox Entry => Prompt.IsFeedBack ? feedbackInput : input;

    public override void OnBackClick()
    {
        if (Prompt.CancelButtonShow)
            cancelButton.Click();
    }

    protected override void OnStart()
    {
        base.OnStart();
        (dialog.Title, button.Text, cancelButton.Text) = (Prompt.Title, Prompt.ButtonText, Prompt.CancelButtonText);
        (titleInfo.Text, titleInfo.Visible) = (Prompt.TitleInformationText, !Prompt.TitleInformationText.IsEmpty);
        (infoText.Text, infoText.Visible) = (Prompt.InformationText, !Prompt.InformationText.IsEmpty);
        (input.Visible, feedbackInput.Visible) = (!Prompt.IsFeedBack, Prompt.IsFeedBack);
        cancelButton.Visible = Prompt.CancelButtonShow;
        emblem.Glyph = Prompt switch
        {
            { IsFeedBack: true } => Icons.Chat,
            { IsUpperCase: true } => Icons.Ticket,
            { ContentType: ContentType.EmailAddress } => Icons.Mail,
            _ => Icons.Pencil,
        };
        if (!Prompt.IsBackGroundShow)
            Scrim.Color = 0xE30A0101;

        if (Prompt.IsUpperCase)
            input.Field.Validator = character => char.ToUpperInvariant(character);
        (input.Text, feedbackInput.Text) = (Prompt.Input, Prompt.feedbackInput);
        (input.Field.ContentType, input.Field.CharacterLimit) = (Prompt.ContentType, Prompt.CharacterLimit);
        Entry.Field.Placeholder = Prompt.IsPlaceholderShow ? Prompt.PlaceholderText : default;
        Entry.Field.Focus();
        EnableButton();
    }

    void EnableButton() => button.Interactable = Entry.Text.Length >= (Prompt.IsFeedBack ? ShortestFeedback : 1);

    void Submit()
    {
        button.Interactable = false;
        ButtonClick?.Invoke();
        Prompt.OnButtonClick?.Invoke(Entry.Text);
    }

    void Cancel()
    {
        cancelButton.Interactable = false;
        CancelClicked?.Invoke();
        Prompt.OnCancelButtonClick?.Invoke(input.Text);
    }

    void Close()
    {
        CloseClick?.Invoke();
        Prompt.OnClosedClick?.Invoke();
    }
}
