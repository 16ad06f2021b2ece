namespace Tarvelo.Model.Shell;

/// <summary>A title, a text and one button. The alert closes itself; the back key closes it without any callback.</summary>
public sealed class AlertPopupVo() : PopupVo(PanelNames.AlertPopup, Layers.Overlays)
{
    public Action? OnButtonClick;
    public Phrase Title;
    public Phrase Description;
    public Phrase ButtonText;

    /// <summary>False shows the button disabled.</summary>
    public bool IsInteractable = true;

    public Action? OnCloseButton;
    public bool IsCloseButton;
}
