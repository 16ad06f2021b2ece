namespace Tarvelo.Model.Account;

/// <summary>Opens on a layer of its own, so that the lobby opening beneath does not remove it.</summary>
public sealed class WelcomeBonusVo() : PopupVo(PanelNames.WelcomeBonus, Layers.WelcomeBonus);

public sealed class ReportPopupVo() : PopupVo(PanelNames.ReportPopup)
{
    /// <summary>Called after the report has been sent off.</summary>
    public Action? OnSendButtonClick;
}

public sealed class HelpDeskPopupVo() : PopupVo(PanelNames.HelpDeskPopup);
