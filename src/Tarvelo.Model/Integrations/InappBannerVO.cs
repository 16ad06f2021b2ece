using SkiaSharp;

namespace Tarvelo.Model.Integrations;

public sealed class InappBannerVO : PopupVo
{
    /// <summary>The link that a press on the banner follows.</summary>
    public string url = "";
    public SKImage? textureInfo;

    public InappBannerVO() => Name = PanelNames.InappBannerPopup;
}
