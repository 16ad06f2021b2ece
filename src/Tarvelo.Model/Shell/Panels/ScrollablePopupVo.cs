namespace Tarvelo.Model.Shell;

/// <summary>A long text. Accepting leaves the dialog open: the caller removes it.</summary>
public sealed class ScrollablePopupVo() : PopupVo(PanelNames.ScrollablePopup)
{
    public Phrase Title;
    public Phrase Description;
    public Action? OnClosedClick;
    public Action? OnAcceptClick;

    /// <summary>Shows the accept button and the check box that unlocks it.</summary>
    public bool ButtonShow;

    public bool CloseButtonShow = true;
}
