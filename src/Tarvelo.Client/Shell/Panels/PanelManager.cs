namespace Tarvelo.Client.Shell;

/// <summary>The app scene's layers, from the back to the front: the background, other scenes, the panels, the spinner.</summary>
sealed class PanelManager : Node
{
    const float KeptClearRadius = 40;

    public PanelManager() => Add([BGLayer, SceneLayer, .. Layers, Spinner]);

    public Node BGLayer { get; } = new Backdrop();

    /// <summary>Where the game scene is loaded.</summary>
    public Node SceneLayer { get; } = [];

    public Node[] Layers { get; } = [.. Enumerable.Range(0, Model.Shell.Layers.Count).Select(_ => new Node())];

    public Node Spinner { get; } = new Spinner(120).Hidden();

    /// <summary>
    /// Parts of the canvas that every popup leaves undimmed and lets the pointer through to: what must stay in reach whatever
    /// is opened over it, such as the player's own seat and die while the turn's clock runs.
    /// </summary>
    public IReadOnlyList<SKRect> KeptClear { get; private set; } = [];

    public void KeepClear(IReadOnlyList<SKRect> areas)
    {
        if (areas.SequenceEqual(KeptClear))
            return;

        KeptClear = areas;
        KeptClearShape?.Dispose();
        using var shape = new SKPathBuilder();
        foreach (var area in areas)
            shape.AddRoundRect(area, KeptClearRadius, KeptClearRadius);
        KeptClearShape = areas.Count == 0 ? null : shape.Detach();
        foreach (var popup in Panels.OfType<PopupView>())
            popup.Scrim.Repaint();
    }

    /// <summary>The areas kept clear, with rounded corners, for popups to cut out of their shade.</summary>
    internal SKPath? KeptClearShape { get; private set; }

    /// <summary>The open panels, from the back to the front.</summary>
    public IEnumerable<PanelView> Panels =>
        Layers.SelectMany(layer => layer.Children.OfType<PanelView>()).Where(panel => !panel.IsDestroyed);

    protected override void OnDestroy() => KeptClearShape?.Dispose();
}
