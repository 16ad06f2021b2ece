namespace Tarvelo.Model.Account;

/// <summary>Opens on a layer of its own, so that the lobby opening beneath does not remove it.</summary>
public sealed class WelcomeBonusVo() : PopupVo(PanelNames.WelcomeBonus, Layers.WelcomeBonus)
{
    /// <summary>Runs right after the close button has started the popup's closing.</summary>
    public Action? OnClosedClick;
}

public sealed class ReportPopupVo : PopupVo
{
    public ReportPopupVo() : base(PanelNames.ReportPopup) => SurvivesClearing = true;

    /// <summary>Called after the report has been sent off.</summary>
    public Action? OnSendButtonClick;
}

public sealed class HelpDeskPopupVo() : PopupVo(PanelNames.HelpDeskPopup);
