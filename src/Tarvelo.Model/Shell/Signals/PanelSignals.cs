namespace Tarvelo.Model.Shell;

/// <summary>Requests to the panel manager.</summary>
public sealed class PanelSignals
{
    public readonly Signal<IPanelVo> OpenPanel = new();

    /// <summary>Removes the panel at once, without its hide animation.</summary>
    public readonly Signal<IPanelView> RemovePanel = new();

    /// <summary>Removes the oldest panel whose name contains the text.</summary>
    public readonly Signal<string> RemovePanelByName = new();

    public readonly Signal<bool> SetActiveBackgroundLayer = new();
    public readonly Signal ShowSpinner = new();
    public readonly Signal HideSpinner = new();

    /// <summary>Returns to the screen before this one, or to the lobby when there is none.</summary>
    public readonly Signal Back = new();

    /// <summary>Carries one of <see cref="Layers"/>.</summary>
    public readonly Signal<int> ClearLayer = new();

    public readonly Signal ClearAllLayers = new();
}
