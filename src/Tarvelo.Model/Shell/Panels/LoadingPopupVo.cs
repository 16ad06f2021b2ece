/*
 * Requests the loading overlay on the alert's layer, behind ordinary popups.
 */
namespace Tarvelo.Model.Shell;

public sealed class LoadingPopupVo() : PopupVo(PanelNames.LoadingPopUp, Layers.Overlays);
