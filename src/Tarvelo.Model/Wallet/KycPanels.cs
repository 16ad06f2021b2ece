namespace Tarvelo.Model.Wallet;

public sealed class KYCUploadPopupVo() : PopupVo(PanelNames.KYCUploadPopup)
{
    public Action? OnButtonClick;
    public Action? OnClosedClick;

    /// <summary>The picture area was pressed.</summary>
    public Action? UploadImage;

    /// <summary>Gets the path of a file that was dropped on the window.</summary>
    public Action<string>? ImageDropped;
    public Phrase Title;
    public Phrase InformationText;

    /// <summary>The picked picture; null shows the placeholder.</summary>
    public SKImage? CardImage;
    public Phrase ErroText;
}

public sealed class KYCProcessingPopupVo() : PopupVo(PanelNames.KYCProceesing);
