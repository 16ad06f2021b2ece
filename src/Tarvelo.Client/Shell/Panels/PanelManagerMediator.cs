namespace Tarvelo.Client.Shell;

/// <summary>Opens, stacks and removes panels, keeps the screen history and answers the back key.</summary>
sealed class PanelManagerMediator(PanelManager view, IPanelModel model, PanelSignals signals, PanelCatalog catalog, Stage stage) : Mediator
{
    // In the order in which their creation ended: a screen is newer than the footer that it opened while being created.
    readonly List<PanelView> panels = [];

    protected override void OnRegister()
    {
        Listen(signals.OpenPanel, OnOpenPanel);
        Listen(signals.RemovePanel, OnRemovePanel);
        Listen(signals.RemovePanelByName, OnRemovePanelByName);
        Listen(signals.ClearLayer, RemoveLayer);
        Listen(signals.ClearAllLayers, RemoveAllLayers);
        Listen(signals.ShowSpinner, () => view.Spinner.Visible = true);
        Listen(signals.HideSpinner, () => view.Spinner.Visible = false);
        Listen(signals.SetActiveBackgroundLayer, active => view.BGLayer.Visible = active);
        Listen(signals.Back, OnBack);
        stage.Input.BackPressed += OnBackKey;
    }

    void OnOpenPanel(IPanelVo vo)
    {
        if (view.Layers.ElementAtOrDefault(vo.LayerIndex) is not { } layer)
        {
            Log.Error($"There is no layer {vo.LayerIndex}");
            return;
        }

        if (!catalog.TryGetValue(vo.Name, out var create))
        {
            Log.Error("<PanelManagerMediator/LoadFromResources> Ignoring this as 'gameObject' is null.");
            return;
        }

        // With the line that ends its animation, this brackets the opening of a panel in the log.
        Log.Info($"{vo.Name} is opening.");
        MakeRoomFor(vo);
        if (vo is ScreenVo && !model.IgnoreHistory.Contains(vo.Name))
            model.History.Add(vo);
        if (vo.Name == PanelNames.FooterPanel)
            model.FooterHistory.Add(vo);

        var panel = create().Named(vo.Name);
        if (vo is ScreenVo && (!vo.RemoveLayer || vo.LayerIndex != Layers.Screens))
            panel.Insert(0, new Backdrop());

        panel.vo = vo;
        layer.Add(panel);
        if (panel.IsDestroyed)
            return;

        panels.Add(panel);
        panel.Hiding += UncoverFront;
        UncoverFront();
        panel.Show(() => Log.Info($"{vo.Name} is shown."));
        if (vo is ScreenVo screen)
            model.SetCurrentScreen(screen);
    }

    void MakeRoomFor(IPanelVo vo)
    {
        if (vo.RemoveSamePanels)
        {
            foreach (var same in PanelsOf(vo.LayerIndex).Where(panel => panel.Name!.Contains(vo.Name) && panel.vo?.IsReplaceable != false))
            {
                Remove(same);
                RemoveLastByName(vo.Name);
            }
        }

        if (vo.RemoveLayer)
            RemoveLayer(vo.LayerIndex);
        if (vo.RemoveAll)
            RemoveAllLayers();
    }

    // The oldest entry always stays, so that Back has somewhere to end.
    void RemoveLastByName(string name)
    {
        if (model.History.FindLastIndex(entry => entry.Name == name) is > 0 and var index)
            model.History.RemoveAt(index);
    }

    void OnRemovePanel(IPanelView? panel)
    {
        if (panel is null)
            Log.Error("Please send a panel as gameobject to remove. Remove panel signal discarded.");
        else if (panel is PanelView open && panels.Contains(open))
            Remove(open);
        else
            Log.Error($"{panel.vo?.Name} gameObject couldn't find in PanelManager map. Remove panel signal discarded.");
    }

    void OnRemovePanelByName(string name)
    {
        Log.Info($"panelName {name}");
        if (string.IsNullOrEmpty(name))
            Log.Error("<PanelManagerMediator/OnRemovePanel> Ignoring this as 'panelName' is null.");
        else if (panels.Find(panel => panel.Name!.Contains(name)) is { } panel)
            Remove(panel);
        else
            Log.Error("<PanelManagerMediator/OnRemovePanel> Ignoring this as 'panelToRemove' is null.");
    }

    void RemoveLayer(int layer) => PanelsOf(layer).FindAll(panel => panel.vo is not PopupVo { SurvivesClearing: true }).ForEach(Remove);

    void RemoveAllLayers() => view.Panels.ToList().ForEach(Remove);

    List<PanelView> PanelsOf(int layer) =>
        [.. view.Layers.ElementAtOrDefault(layer)?.Children.OfType<PanelView>().Where(panel => !panel.IsDestroyed) ?? []];

    void Remove(PanelView panel)
    {
        panels.Remove(panel);
        panel.Destroy();
        Log.Info($"{panel.Name} is closed.");
        UncoverFront();
    }

    // Only the panel in front offers its close button: one that sticks out from beneath it would close the wrong one.
    void UncoverFront()
    {
        PanelView? front = null;
        foreach (var layer in view.Layers)
        {
            foreach (var child in layer.Children)
            {
                if (child is PanelView { IsDestroyed: false, IsClosing: false } panel)
                    front = panel;
            }
        }

        foreach (var panel in panels)
        {
            if (panel is PopupView popup)
                popup.IsCovered = popup != front;
        }
    }

    void OnBack()
    {
        if (!model.CanBack)
        {
            signals.OpenScreen(PanelNames.LobbyScreen);
            return;
        }

        var left = Pop(model.History);
        var target = (ScreenVo)model.History[^1];
        if (left is ScreenVo { ShowFooter: true } && model.FooterHistory.Count > 0)
            Pop(model.FooterHistory);

        if (!left.RemoveLayer || left.LayerIndex != target.LayerIndex)
            signals.RemovePanelByName.Dispatch(left.Name);

        // A screen that was only covered is still there, unless it has been cleared away or hidden since.
        if (left.RemoveLayer || !panels.Exists(panel => panel is { vo: ScreenVo, IsClosing: false }))
        {
            signals.OpenPanel.Dispatch(Pop(model.History));
            return;
        }

        model.SetCurrentScreen(target);
        if (target.ShowFooter && model.FooterHistory.Count > 0)
            signals.OpenPanel.Dispatch(Pop(model.FooterHistory));
    }

    void OnBackKey()
    {
        if (panels is not [.., var newest])
            return;

        // A screen may open beneath an older popup, as the lobby does beneath the welcome bonus: the key belongs to what is in front.
        if (newest.vo is { } opened and not PopupVo)
            newest = panels.FindLast(panel => panel.vo is PopupVo popup && popup.LayerIndex > opened.LayerIndex) ?? newest;

        if (newest.vo is PopupVo { NotCancelable: false })
            Remove(newest);
        else
            newest.OnBackClick();
    }

    static IPanelVo Pop(List<IPanelVo> history)
    {
        var newest = history[^1];
        history.RemoveAt(history.Count - 1);
        return newest;
    }
}
