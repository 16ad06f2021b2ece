/*
 * Requests the footer in front of the screens; of its own switches, only the home one starts off.
 */
namespace Tarvelo.Model.Shell;

public sealed class FooterPanelVo : PanelVo
{
    public bool ShowSettings = true;
    public bool ShowHome;
    public bool ShowHelpDesk = true;
    public bool ShowReferNEarn = true;
    public bool ShowLeaderBoard = true;

    /// <summary>
    /// Left unset, the layer would be 0, that of the screens.
    /// </summary>
    public FooterPanelVo() => (Name, LayerIndex) = (PanelNames.FooterPanel, Layers.Footer);
}
