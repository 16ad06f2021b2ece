namespace Tarvelo.Model.Account;

public sealed class WelcomeBonusVo : PopupVo
{
    public Action? OnClosedClick;

    public WelcomeBonusVo()
    {
        Name = PanelNames.WelcomeBonus;

        // A layer of its own, so that the lobby opening beneath does not remove it.
        LayerIndex = 3;
    }
}

public sealed class ReportPopupVo : PopupVo
{
    /// <summary>Called after the report has been sent off.</summary>
    public Action? OnSendButtonClick;

    public ReportPopupVo() => Name = PanelNames.ReportPopup;
}

public sealed class HelpDeskPopupVo : PopupVo
{
    public HelpDeskPopupVo() => Name = PanelNames.HelpDeskPopup;
}
