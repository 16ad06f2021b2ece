using SkiaSharp;

namespace Tarvelo.Model.Wallet;

public sealed class KYCUploadPopupVo : PopupVo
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

    public KYCUploadPopupVo() => Name = PanelNames.KYCUploadPopup;
}

public sealed class KYCProcessingPopupVo : PopupVo
{
    public KYCProcessingPopupVo() => Name = PanelNames.KYCProceesing;
}
