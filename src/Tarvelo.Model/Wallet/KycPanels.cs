namespace Tarvelo.Model.Wallet;

public sealed class KYCUploadPopupVo() : PopupVo(PanelNames.KYCUploadPopup)
{
    public Action? OnButtonClick;
    public Action? OnClosedClick;

    /// <summary>The picture area was pressed; receives the popup's title in English.</summary>
    public Action<string>? UploadImage;
    public Phrase Title;
    public Phrase InformationText;

    /// <summary>The picked picture; null shows the placeholder.</summary>
    public SKImage? CardImage;
    public Phrase ErroText;
}

public sealed class KYCProcessingPopupVo() : PopupVo(PanelNames.KYCProceesing);
