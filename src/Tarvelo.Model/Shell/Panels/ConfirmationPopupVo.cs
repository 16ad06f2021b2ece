namespace Tarvelo.Model.Shell;

/// <summary>A question, with an optional countdown. The dialog closes itself; the back key closes it without any callback.</summary>
public sealed class ConfirmationPopupVo() : PopupVo(PanelNames.ConfirmationPopup)
{
    public Action? OnYesButtonClick;

    /// <summary>Runs, alone, when the countdown ends.</summary>
    public Action? OnTimerComplete;

    /// <summary>Runs for the close button too.</summary>
    public Action? OnNoButtonClick;

    public Phrase Title;
    public Phrase YesButtonText;
    public Phrase NoButtonText;
    public Phrase Description;

    /// <summary>The countdown's length; 0 or less for none.</summary>
    public int timeInSec;

    /// <summary>Shows the no button.</summary>
    public bool CancelButtonShow;

    public bool IsCloseButton;

    /// <summary>False puts half-transparent black in place of the usual backdrop.</summary>
    public bool IsBackGroundShow = true;
}
