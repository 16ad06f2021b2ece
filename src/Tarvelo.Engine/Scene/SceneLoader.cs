namespace Tarvelo.Engine.Scene;

/// <summary>A load in progress. One that is held back completes only after <see cref="Activate"/>.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(bool heldBack) => IsHeldBack = heldBack;

    public bool IsHeldBack { get; private set; }

    public bool IsCancelled { get; private set; }

    public void Activate() => IsHeldBack = false;

    public void Cancel() => IsCancelled = true;
}

/// <summary>Loads named scenes beside the app's own and unloads them again.</summary>
public sealed class SceneLoader
{
    readonly Stage stage;
    readonly Dictionary<string, (Node Parent, Func<Node> Build)> known = [];
    readonly Dictionary<string, Node> loaded = [];

    internal SceneLoader(Stage stage) => this.stage = stage;

    /// <summary>Raised with the scene's name once all of its nodes have been created and mediated.</summary>
    public Signal<string> Loaded { get; } = new();

    /// <summary>Raised with the scene's name once its nodes, mediators and context are gone.</summary>
    public Signal<string> Unloaded { get; } = new();

    public void Register(string name, Node parent, Func<Node> build) => known[name] = (parent, build);

    /// <summary>True from <see cref="Loaded"/> until <see cref="Unload"/> is called.</summary>
    public bool IsLoaded(string name) => loaded.ContainsKey(name);

    /// <summary>Starts a load, which completes on a later frame.</summary>
    public SceneLoad Load(string name, bool holdBack = false)
    {
        var load = new SceneLoad(holdBack);
        stage.Jobs.When(() => !load.IsHeldBack || load.IsCancelled, () =>
        {
            if (load.IsCancelled || IsLoaded(name))
                return;

            var (parent, build) = known[name];
            parent.Add(loaded[name] = build());
            Loaded.Dispatch(name);
        });
        return load;
    }

    public void Unload(string name)
    {
        if (!loaded.Remove(name, out var scene))
            return;

        scene.Destroy();
        stage.Jobs.When(() => scene.Stage is null, () => Unloaded.Dispatch(name));
    }
}
