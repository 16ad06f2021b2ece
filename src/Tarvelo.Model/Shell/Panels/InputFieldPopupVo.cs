namespace Tarvelo.Model.Shell;

/// <summary>Asks for a text. The main and cancel buttons leave the dialog open: the caller removes it.</summary>
public sealed class InputFieldPopupVo() : PopupVo(PanelNames.InputFieldPopup)
{
    public Action<string>? OnButtonClick;
    public Action? OnClosedClick;

    /// <summary>Gets the entry from the cancel button, and an empty text from the close button while cancel is shown.</summary>
    public Action<string>? OnCancelButtonClick;

    public Phrase Title;
    public Phrase InformationText;
    public Phrase TitleInformationText;

    /// <summary>What the one-line field starts with.</summary>
    public string Input = "";

    /// <summary>What the feedback field starts with.</summary>
    public string feedbackInput = "";

    public Phrase ButtonText;
    public Phrase PlaceholderText;
    public Phrase CancelButtonText;
    public bool CancelButtonShow;
    public bool IsPlaceholderShow;
    public ContentType ContentType;

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit;

    public bool IsUpperCase;

    /// <summary>A field of several lines, which needs six characters, replaces the one-line field.</summary>
    public bool IsFeedBack;

    /// <summary>False puts near-black in place of the usual backdrop.</summary>
    public bool IsBackGroundShow = true;
}
