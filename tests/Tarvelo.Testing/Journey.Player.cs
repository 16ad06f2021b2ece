using System.Collections.Concurrent;

namespace Tarvelo.Testing;

// What a player sees and does. Clicks land on screen positions, so a control that is covered or off screen cannot be clicked.
sealed partial class Journey
{
    static readonly ConcurrentDictionary<string, bool> Pictured = new();

    /// <summary>False keeps long runs and benchmarks from saving pictures.</summary>
    public bool SavesPictures { get; set; } = true;

    public IEnumerable<Node> Shown => Stage.Root.Subtree().Where(node => node.IsShown);

    public IEnumerable<string> Texts => Shown.OfType<Label>().Select(label => label.ShownText).Where(text => text.Length > 0);

    /// <summary>The names of the open panels, from the back to the front.</summary>
    public IEnumerable<string> OpenPanels => Panels.Select(panel => panel.Name!);

    public IEnumerable<string> OpenPanelsButFooter => OpenPanels.Where(panel => panel != PanelNames.FooterPanel);

    IEnumerable<PanelView> Panels => Get<PanelManager>().Panels;

    public bool IsOpen(string panel) => OpenPanels.Contains(panel);

    /// <summary>Whether any label on screen contains the text.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text));

    /// <summary>The frontmost node of a kind.</summary>
    public TNode Find<TNode>(Func<TNode, bool>? matches = null) =>
        Shown.OfType<TNode>().LastOrDefault(matches ?? (_ => true)) ?? throw Failure($"No such {typeof(TNode).Name} is shown");

    /// <summary>Waits until a panel is open and at rest, and saves its picture if no journey has yet.</summary>
    public PanelView WaitFor(string panel, float seconds = 30)
    {
        Until(() => Panels.Any(open => open.Name == panel && !open.IsMoving && !open.IsClosing), seconds, panel);
        var view = Panels.Last(open => open.Name == panel);
        Stage.Tick();
        if (SavesPictures && Pictured.TryAdd(panel, true))
            SavePicture(panel);
        return view;
    }

    public void WaitForText(string text, float seconds = 30) => Until(() => Sees(text), seconds, $"the text \"{text}\"");

    public void WaitUntilClosed(string panel, float seconds = 30) => Until(() => !IsOpen(panel), seconds, $"{panel} to close");

    /// <summary>Saves the screen as artifacts/screens/NAME.png, and in Hindi under hi/. Call it where a panel looks its best.</summary>
    public void SavePicture(string name)
    {
        if (!SavesPictures)
            return;

        Pictured[name] = true;
        var chosen = Stage.Translations;
        Save($"hi/{name}", LocalizationService.TextsOf(LocalizationService.Hindi));
        Save(name, null);
        Speak(chosen);

        void Save(string file, Translations? language)
        {
            Speak(language);
            Host.SavePicture(Repository.ArtifactOf($"screens/{file}.png"));
        }

        void Speak(Translations? language)
        {
            Stage.Translations = language;
            Stage.Root.Place(Vector2.Zero, Stage.Size);
        }
    }

    /// <summary>Clicks the frontmost control with this label, node name or icon (<see cref="Icons"/>), once it can be clicked.</summary>
    public void Click(string what)
    {
        Node? target = null;
        Until(() => (target = Candidates(what).LastOrDefault(Reach)) is not null, 5, $"a clickable \"{what}\"");
        ClickAt(target!.CanvasCenter);
    }

    /// <summary>Clicks the middle of a node, scrolling it into view first.</summary>
    public void Click(Node node)
    {
        Until(() => Reach(node), 5, $"the {node.GetType().Name} to be clickable");
        ClickAt(node.CanvasCenter);
    }

    public void ClickAt(Vector2 point)
    {
        Entering?.Invoke();
        Stage.Input.PointerDown(point);
        Stage.Input.PointerUp(point);
        Stage.Input.PointerLeave();
        Frame();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        const int Steps = 6;
        Stage.Input.PointerDown(from);
        for (var step = 1; step <= Steps; step++)
        {
            Stage.Input.PointerMove(Vector2.Lerp(from, to, (float)step / Steps));
            Frame();
        }

        Stage.Input.PointerUp(to);
        Stage.Input.PointerLeave();
        Frame();
    }

    /// <summary>Turns the wheel over the middle of the screen; positive scrolls down.</summary>
    public void Scroll(float notches, Node? over = null)
    {
        Stage.Input.Wheel(over?.CanvasCenter ?? Stage.Size / 2, new Vector2(0, -notches));
        Pass(0.8f);
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        Entering?.Invoke();
        Stage.Input.Type(text);
        Frame();
    }

    /// <summary>Clicks the n-th text field of the frontmost panel that has any, and replaces its text by typing.</summary>
    public void Fill(int field, string text)
    {
        Click(Panels.Select(FieldsOf).Last(fields => fields.Count > 0)[field]);
        Press(Key.SelectAll);
        Press(Key.Delete);
        Type(text);

        static List<TextField> FieldsOf(PanelView panel) => [.. panel.Subtree().OfType<TextField>().Where(each => each.IsShown)];
    }

    /// <summary>Fills the text fields in order, from the first.</summary>
    public void FillIn(params string[] fields)
    {
        foreach (var (index, text) in fields.Index())
            Fill(index, text);
    }

    public void Press(Key key)
    {
        Entering?.Invoke();
        Stage.Input.Press(key);
        Frame();
    }

    public void Back() => Press(Key.Back);

    /// <summary>Opens a panel directly, for a test of that panel alone.</summary>
    public PanelView Open(IPanelVo request)
    {
        Entering?.Invoke();
        Stage.Enter(() => Get<PanelSignals>().OpenPanel.Dispatch(request));
        return WaitFor(request.Name);
    }

    List<Node> Candidates(string what) =>
        [.. Shown.Where(node => node.Name == what || (node as Label)?.ShownText == what || (node as Icon)?.Glyph == what)];

    // True when a click on the node's middle would land on the control that it belongs to.
    bool Reach(Node node)
    {
        var line = Ancestry(node).ToList();
        if (line.Exists(above => above is PanelView { IsMoving: true }))
            return false;

        foreach (var scroll in line.OfType<ScrollView>().Where(scroll => scroll != node))
        {
            var at = scroll.ToLocal(node.CanvasCenter);
            var beyond = at - Vector2.Clamp(at, Vector2.Zero, scroll.Size);
            if (beyond != Vector2.Zero)
                scroll.JumpTo(scroll.Offset + beyond.X + beyond.Y + Math.Sign(beyond.X + beyond.Y) * 100);
        }

        return Stage.Root.HitTest(node.CanvasCenter) is { } hit and not (PanelView or ScrollView)
            && (line.Contains(hit) || Ancestry(hit).Contains(node));
    }

    static IEnumerable<Node> Ancestry(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }
}
