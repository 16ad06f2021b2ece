namespace Tarvelo.Model.Integrations;

public sealed class InappBannerVO() : PopupVo(PanelNames.InappBannerPopup)
{
    /// <summary>The link that a press on the banner follows.</summary>
    public string url = "";
    public SKImage? textureInfo;
}
