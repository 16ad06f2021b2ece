namespace Tarvelo.Model.Shell;

/// <summary>A request to open a panel. Back dispatches the same object again, so never change it afterwards.</summary>
public interface IPanelVo
{
    /// <summary>One of <see cref="PanelNames"/>.</summary>
    string Name { get; set; }

    /// <summary>One of <see cref="Layers"/>.</summary>
    int LayerIndex { get; set; }

    /// <summary>First destroy every panel of every layer.</summary>
    bool RemoveAll { get; set; }

    /// <summary>First destroy every panel of the target layer.</summary>
    bool RemoveLayer { get; set; }

    /// <summary>First destroy the target layer's panels whose names contain <see cref="Name"/>.</summary>
    bool RemoveSamePanels { get; set; }

    /// <summary>For a popup: the back key is handed to it instead of closing it.</summary>
    bool NotCancelable { get; set; }

    /// <summary>False keeps it open beneath a panel of its name that would replace it: a dialog that is the only way on.</summary>
    bool IsReplaceable { get; set; }
}

public class PanelVo : IPanelVo
{
    public string Name { get; set; } = "";
    public int LayerIndex { get; set; }
    public bool RemoveAll { get; set; }
    public bool RemoveLayer { get; set; }
    public bool RemoveSamePanels { get; set; } = true;
    public bool NotCancelable { get; set; }
    public bool IsReplaceable { get; set; } = true;
}

/// <summary>Replaces the screen layer and enters the history.</summary>
public class ScreenVo : PanelVo
{
    /// <summary>False removes the footer. True only keeps it: a screen opens its own.</summary>
    public bool ShowFooter;

    public ScreenVo(string name = "") => (Name, RemoveLayer) = (name, true);
}

public class PopupVo : PanelVo
{
    /// <summary>Gets the popup when it starts, so that the caller can remove it later.</summary>
    public Action<IPanelView>? OnCreated;

    /// <summary>Stays when its layer is cleared, as at the end of a game, since it holds what the player is typing.</summary>
    public bool SurvivesClearing;

    public PopupVo(string name = "", int layer = Layers.Popups) => (Name, LayerIndex) = (name, layer);
}
