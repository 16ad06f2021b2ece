namespace Tarvelo.Engine.Scene;

/// <summary>One running app: its scene tree, frame loop and input. A host ticks it, feeds it input and draws it.</summary>
public sealed class Stage : IDisposable
{
    readonly List<Node> nodes = [];
    readonly Queue<Node> unstarted = new();
    readonly Queue<Node> doomed = new();
    readonly Action layOut;
    long lastTick;
    bool treeChanged;
    bool moving;
    int hoverVersion;
    int version;
    bool versionSeen;

    public Stage(Vector2 size, IPlatform platform, TimeProvider clock)
    {
        (Size, Platform, Clock) = (size, platform, clock);
        lastTick = clock.GetTimestamp();
        layOut = () => Root.Place(Vector2.Zero, Size);
        Input = new Input(this);
        Scenes = new SceneLoader(this);
        Engine.Platform.Log.Current = Log;
        Root.Attach(this);
    }

    public event Action<bool>? FocusChanged;

    /// <summary>The window was minimised (true) or restored. The frame loop goes on either way.</summary>
    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    public event Action<string>? FileDropped;

    /// <summary>A deep link was handed to the running app.</summary>
    public event Action<string>? LinkReceived;

    /// <summary>The canvas, in the units that all layout uses.</summary>
    public Vector2 Size { get; }

    public IPlatform Platform { get; }

    public TimeProvider Clock { get; }

    public LogBook Log { get; } = new();

    public Node Root { get; } = new() { Clips = true };

    /// <summary>While a sheet stands in for another app, the window's own changes of focus are not passed on.</summary>
    public bool IsFocusTaken { get; set; }

    public Input Input { get; }

    public SceneLoader Scenes { get; }

    public FrameQueue Queue { get; } = new();

    /// <summary>Jobs that belong to no node and outlive every scene.</summary>
    public Scheduler Jobs { get; } = new();

    /// <summary>The deep link that the app was started with or was handed last.</summary>
    public string? Link { get; private set; }

    /// <summary>The language that labels show; null for English.</summary>
    public Translations? Translations
    {
        get;
        set
        {
            field = value;
            foreach (var node in Root.Subtree().ToList())
                node.OnLanguageChanged();
        }
    }

    /// <summary>
    /// Whether the last frame moved something that the eye follows: a tween that is not ambient, or a node that said so. A host
    /// draws at the display's rate while this holds, and at a calm rate otherwise.
    /// </summary>
    public bool IsMoving { get; private set; }

    /// <summary>
    /// Rises with the first change after each look, so that whatever changed since a look carries a higher one: see
    /// <see cref="Node.ChangedAt"/>.
    /// </summary>
    internal int Version
    {
        get
        {
            versionSeen = true;
            return version;
        }
    }

    /// <summary>Runs one frame, without drawing it.</summary>
    public void Tick()
    {
        Engine.Platform.Log.Current = Log;
        var now = Clock.GetTimestamp();
        var seconds = (float)Clock.GetElapsedTime(lastTick, now).TotalSeconds;
        lastTick = now;

        if (treeChanged)
        {
            treeChanged = false;
            nodes.Clear();
            Root.CollectInto(nodes);
        }

        Jobs.BeginFrame();
        foreach (var node in nodes)
            node.BeginFrame();

        moving = false;
        Queue.Drain();
        StartNewNodes();
        if (Jobs.Step(seconds))
            moving = true;
        foreach (var node in nodes)
        {
            // Not "moving |= ...": the update may itself set it.
            if (node.Update(seconds))
                moving = true;
        }

        Settle();
        IsMoving = moving;
    }

    /// <summary>Says that something which no tween moves, and which the eye follows, moves in this frame.</summary>
    public void NotifyMoving() => moving = true;

    /// <summary>Runs the app's code from outside a frame, as input does.</summary>
    public void Enter(Action action)
    {
        Engine.Platform.Log.Current = Log;
        Engine.Platform.Log.Guard("Stage/Enter", action);
    }

    public void NotifyFocus(bool focused) => Enter(() =>
    {
        if (!focused)
            Input.Cancel();
        if (!IsFocusTaken)
            FocusChanged?.Invoke(focused);
    });

    public void NotifyPause(bool paused) => Enter(() => PauseChanged?.Invoke(paused));

    public void NotifyQuit() => Enter(() => Quitting?.Invoke());

    public void NotifyFileDropped(string path) => Enter(() => FileDropped?.Invoke(path));

    public void NotifyLink(string link) => Enter(() =>
    {
        Link = link;
        LinkReceived?.Invoke(link);
    });

    /// <summary>A picture of the whole canvas, or of one node and what is in it.</summary>
    public SKImage Capture(float scale = 1, Node? node = null) => Renderer.Capture(node ?? Root, scale);

    public void Dispose() => Enter(() =>
    {
        Jobs.StopAll();
        Root.Detach();
    });

    /// <summary>Something that may show has changed in this node, and so in the subtree of each node above it.</summary>
    internal void Invalidate(Node node)
    {
        if (versionSeen)
            (version, versionSeen) = (version + 1, false);

        // A node above one marked at this version has been marked at it already, and so has everything above it.
        for (var changed = node; changed is not null && changed.ChangedAt != version; changed = changed.Parent)
            changed.ChangedAt = version;
    }

    internal void TreeChanged() => treeChanged = true;

    internal void StartBeforeNextUpdate(Node node) => unstarted.Enqueue(node);

    internal void DestroyAtEndOfFrame(Node node) => doomed.Enqueue(node);

    // Starting, destroying and laying out can each cause the others (a list makes its rows when it learns its size).
    void Settle()
    {
        do
        {
            StartNewNodes();
            while (doomed.TryDequeue(out var node))
                node.Detach();
            Engine.Platform.Log.Guard("Stage/Layout", layOut);
        }
        while (unstarted.Count > 0 || doomed.Count > 0);

        if (hoverVersion != Version)
            Input.Refresh();
        hoverVersion = Version;
    }

    void StartNewNodes()
    {
        while (unstarted.TryDequeue(out var node))
            node.Start();
    }
}
