namespace Tarvelo.Engine.Scene;

/// <summary>What the stage asks of its host after a frame.</summary>
/// <param name="Animating">Something in sight moves in every frame: the next comes at the display's rate.</param>
/// <param name="Timer">Otherwise, how long from the frame's start until the earliest timer is due; null when none is.</param>
public readonly record struct FrameDemand(bool Animating, TimeSpan? Timer);

/// <summary>One running app: its scene tree, frame loop and input. A host ticks it, feeds it input and draws it.</summary>
public sealed class Stage : IDisposable
{
    /// <summary>
    /// How often a pointer that stands still follows what moves under it. Hit-testing the whole tree in every frame of an animation
    /// cost ten times the rest of the frame's update.
    /// </summary>
    static readonly TimeSpan HoverInterval = TimeSpan.FromSeconds(1 / 15.0);

    readonly List<Node> working = [];
    readonly List<Node> joining = [];
    readonly Queue<Node> unstarted = new();
    readonly Queue<Node> doomed = new();
    readonly Action layOut;
    long lastTick;
    long hoveredAt;
    long? wakeAt;
    bool treeChanged = true;
    bool animating;
    int hoverVersion = -1;
    int version;
    bool versionSeen;

    public Stage(Vector2 size, IPlatform platform, TimeProvider clock)
    {
        (Size, Platform, Clock) = (size, platform, clock);
        Jobs = new Scheduler(this);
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
    public Scheduler Jobs { get; }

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

    /// <summary>What the last frame asks of the next; <see cref="FramePacer"/> turns it into a wait.</summary>
    public FrameDemand Demand { get; private set; }

    /// <summary>When the last frame began, on <see cref="Clock"/>.</summary>
    public long TickedAt => lastTick;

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

    /// <summary>Runs one frame, without drawing it. Only the nodes with work are updated, in drawing order.</summary>
    public void Tick()
    {
        Engine.Platform.Log.Current = Log;
        var now = Clock.GetTimestamp();
        var seconds = (float)Clock.GetElapsedTime(lastTick, now).TotalSeconds;
        lastTick = now;
        if (wakeAt <= now)
            wakeAt = null;

        TakeInWorking();
        Jobs.BeginFrame();
        foreach (var node in working)
            node.BeginFrame();

        animating = false;
        Queue.Drain();
        StartNewNodes();
        Jobs.Step(seconds);
        foreach (var node in working)
            node.Update(seconds);

        Settle();
        TakeInWorking();
        Demand = DemandOfFrame(now);
    }

    /// <summary>
    /// Asks for the next frame at the display's rate: something that no tween moves, and that the eye follows, moves in this one.
    /// A node that moves things in its update calls this in every update in which they move.
    /// </summary>
    public void RequestFrame() => animating = true;

    /// <summary>Asks for a frame once the time has passed, as a countdown does for its next second.</summary>
    public void RequestFrameIn(TimeSpan delay)
    {
        var at = Clock.GetTimestamp() + (long)(Math.Max(0, delay.TotalSeconds) * Clock.TimestampFrequency);
        wakeAt = Math.Min(wakeAt ?? long.MaxValue, at);
    }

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

    /// <summary>A node that was idle has been given a job: it is updated from the next frame on.</summary>
    internal void HasWork(Node node)
    {
        if (!node.IsWorking && !treeChanged)
            joining.Add(node);
    }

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

        if (hoverVersion == Version)
            return;

        Input.Refresh(hover: false);
        var sinceHover = Clock.GetElapsedTime(hoveredAt, lastTick);
        if (sinceHover < HoverInterval)
        {
            RequestFrameIn(HoverInterval - sinceHover);
            return;
        }

        Input.Refresh(hover: true);
        (hoverVersion, hoveredAt) = (Version, lastTick);
    }

    // Whoever has work now joins the nodes that are updated, and whoever has none left leaves. A changed tree is walked whole.
    void TakeInWorking()
    {
        if (treeChanged)
        {
            treeChanged = false;
            joining.Clear();
            foreach (var node in working)
                node.IsWorking = false;
            working.Clear();
            var order = 0;
            Root.CollectInto(working, ref order);
            foreach (var node in working)
                node.IsWorking = true;
            return;
        }

        working.RemoveAll(Leaves);
        foreach (var node in joining)
        {
            if (node.IsWorking || !node.HasWork || node.Stage != this)
                continue;

            var at = working.BinarySearch(node, ByOrder.Instance);
            working.Insert(at < 0 ? ~at : at, node);
            node.IsWorking = true;
        }

        joining.Clear();
    }

    static bool Leaves(Node node)
    {
        if (node.HasWork)
            return false;

        node.IsWorking = false;
        return true;
    }

    FrameDemand DemandOfFrame(long now)
    {
        var soonest = Jobs.SecondsUntilDue(shown: true);
        foreach (var node in working)
            soonest = Math.Min(soonest, node.SecondsUntilDue());

        var timer = float.IsPositiveInfinity(soonest) ? (TimeSpan?)null : TimeSpan.FromSeconds(soonest);
        if (wakeAt is { } at)
        {
            var woken = Clock.GetElapsedTime(now, at);
            timer = timer is { } due && due < woken ? due : woken;
        }

        return new FrameDemand(animating || soonest <= 0, timer);
    }

    void StartNewNodes()
    {
        while (unstarted.TryDequeue(out var node))
            node.Start();
    }
}

sealed class ByOrder : IComparer<Node>
{
    public static readonly ByOrder Instance = new();

    public int Compare(Node? x, Node? y) => x!.Order.CompareTo(y!.Order);
}
