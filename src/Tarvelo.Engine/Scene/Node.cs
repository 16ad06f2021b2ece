using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarvelo.Engine.Scene;

/// <summary>
/// An element of the scene tree. A plain node draws nothing and lays its children over each other. This file holds the tree
/// and the life cycle: created, enabled, started, updated every frame, disabled, and destroyed at the end of a frame.
/// </summary>
public partial class Node : IEnumerable
{
    static readonly ConcurrentDictionary<Type, bool> Updating = new();

    readonly List<Node> children = [];
    Scheduler? jobs;
    Mediator? mediator;
    bool enabled;
    bool updates;

    public string? Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The stage that the node is on; null before it is added to one and after it is destroyed.</summary>
    public Stage? Stage { get; private set; }

    /// <summary>The context that mediates this node and those beneath it. It is disposed with the node.</summary>
    public Context? Context { get; set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>Routines and tweens that run while the node is on a stage, shown or not, and end with it.</summary>
    public Scheduler Jobs
    {
        get
        {
            jobs ??= new Scheduler(this);
            if (IsDestroyed)
                jobs.Close();
            return jobs;
        }
    }

    /// <summary>True from the call of <see cref="Destroy"/> on this node or one above it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>A hidden node takes no room, no input and no updates.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.InvalidateLayout();
            RefreshEnabled();
        }
    } = true;

    /// <summary>On a stage, alive, and visible along with everything above it.</summary>
    public bool IsShown => enabled && !IsDestroyed;

    public void Add(Node? child) => Insert(children.Count, child);

    public void Add(IEnumerable<Node?> nodes)
    {
        foreach (var node in nodes)
            Add(node);
    }

    public void Insert(int index, Node? child)
    {
        if (child is null)
            return;
        if (child.Parent is not null || child.IsDestroyed)
            throw new InvalidOperationException($"{child.GetType().Name} already has a parent or has been destroyed.");

        children.Insert(index, child);
        child.Parent = this;
        InvalidateLayout();
        if (Stage is not null && !IsDestroyed)
            child.Attach(Stage);
    }

    /// <summary>Draws the node above its siblings.</summary>
    public void BringToFront()
    {
        if (Parent is null || Parent.children[^1] == this)
            return;

        Parent.children.Remove(this);
        Parent.children.Add(this);
        Parent.InvalidateLayout();
        Reordered = true;
        Stage?.Invalidate(this);
    }

    /// <summary>Stops the node's jobs and input now; it leaves the tree, and its mediator goes, at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        MarkDestroyed();
        if (Stage is null)
            Detach();
        else
            Stage.DestroyAtEndOfFrame(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>This node and all beneath it, in drawing order.</summary>
    public IEnumerable<Node> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    // Only for collection initialisers. Were a node an IEnumerable<Node>, passing one where many are taken would pass its children.
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    /// <summary>The node has entered a stage, after its children and before its mediator.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the node is first updated or drawn.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate(float seconds) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnLanguageChanged() { }

    internal void Attach(Stage stage)
    {
        Stage = stage;
        stage.TreeChanged();
        stage.Invalidate(this);
        foreach (var child in children.ToArray())
        {
            if (child.Stage is null && child.Parent == this)
                child.Attach(stage);
        }

        stage.StartBeforeNextUpdate(this);
        Log.Guard("Node/Create", () =>
        {
            OnCreate();
            mediator = NearestContext()?.CreateMediator(this);
            mediator?.Register(this);
        });
        updates = HasOwnUpdate(GetType()) || mediator?.HasOwnUpdate == true;
        RefreshEnabled(deep: false);
    }

    internal void Start()
    {
        if (IsDestroyed)
            return;

        Log.Guard("Node/Start", OnStart);
        if (mediator is not null)
            Log.Guard("Mediator/OnStart", mediator.OnStart);
    }

    /// <summary>The node's place in the order of updates, as of the last time that the tree changed.</summary>
    internal int Order { get; private set; }

    /// <summary>Whether the stage updates the node in every frame.</summary>
    internal bool IsWorking { get; set; }

    /// <summary>Whether the node has anything to do in a frame: jobs, or an update of its own or of its mediator.</summary>
    internal bool HasWork => !IsDestroyed && (updates || jobs is { IsBusy: true });

    /// <summary>Adds this node and all beneath it, in drawing order, to those with work.</summary>
    internal void CollectInto(List<Node> working, ref int order)
    {
        Order = order++;
        if (HasWork)
            working.Add(this);
        foreach (var child in children)
            child.CollectInto(working, ref order);
    }

    internal void BeginFrame() => jobs?.BeginFrame();

    internal void Update(float seconds)
    {
        if (IsDestroyed)
            return;

        jobs?.Step(seconds);
        if (!IsShown)
            return;

        try
        {
            OnUpdate(seconds);
            mediator?.OnUpdate(seconds);
        }
        catch (Exception exception)
        {
            Log.Swallowed("Node/Update", exception);
        }
    }

    /// <summary>The soonest that a job of the node is due; out of sight, motion is due only where it ends.</summary>
    internal float SecondsUntilDue() => jobs?.SecondsUntilDue(IsShown) ?? float.PositiveInfinity;

    static bool HasOwnUpdate(Type type) => Updating.GetOrAdd(type, static type =>
        type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)])?.DeclaringType
            != typeof(Node));

    internal void Detach()
    {
        TearDown();
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    void TearDown()
    {
        if (Stage is null)
            return;

        MarkDestroyed();
        RefreshEnabled(deep: false);
        mediator?.Remove();
        mediator = null;
        Log.Guard("Node/Destroy", OnDestroy);
        foreach (var child in children.ToArray())
            child.TearDown();

        Context?.Dispose();
        Stage.TreeChanged();
        Stage = null;
    }

    void MarkDestroyed()
    {
        jobs?.Close();
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    void RefreshEnabled(bool deep = true)
    {
        var shown = Stage is not null && !IsDestroyed;
        for (var node = this; shown && node is not null; node = node.Parent)
            shown = node.Visible;
        if (shown == enabled)
            return;

        enabled = shown;
        Log.Guard("Node/Enable", shown ? OnEnable : OnDisable);
        for (var i = 0; deep && i < children.Count; i++)
            children[i].RefreshEnabled();
    }

    Context? NearestContext() => Context ?? Parent?.NearestContext();
}
