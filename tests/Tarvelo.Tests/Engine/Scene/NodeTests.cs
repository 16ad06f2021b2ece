/*
 * Checks the order in which nodes, mediators and scenes go through their lives, by comparing a
 * trace of short notes. A view and its mediator write their steps through the action that the view
 * is given, the stage's log and the scene signals add theirs, and Saw compares the whole trace and
 * empties it. Much of the work is put off until Frame moves the clock and ticks the stage, so
 * where a test calls Frame is part of what it checks.
 */
namespace Tarvelo.Tests.Engine.Scene;

public sealed class NodeTests : StageTest
{
    readonly Signal ping = new();

    public NodeTests()
    {
        var context = Stage.Root.Context = new Context();
        context.Share(ping);
        context.Mediate<View, ViewMediator>();
        Stage.Scenes.Register("Game", Stage.Root, () => new View(Note));
        Stage.Scenes.Loaded.AddListener(name => Note($"loaded {name}"));
        Stage.Scenes.Unloaded.AddListener(name => Note($"unloaded {name}"));
    }

    [Fact]
    public void A_view_and_its_mediator_live_their_lives_in_order()
    {
        var view = new View(Note);
        var parent = Staged(new Node { view });
        Saw("create", "register", "enable");

        Frame();
        Saw("start", "update");

        parent.Visible = false;
        Frame();
        parent.Visible = true;
        Saw("disable", "enable");

        // The parent is taken down in the next frame, not here: the mediator still hears the first
        // ping, and no longer hears the one after the frame.
        parent.Destroy();
        ping.Dispatch();
        Saw("ping");

        Frame();
        ping.Dispatch();
        Saw("disable", "remove", "destroy");
        Assert.Empty(Stage.Root.Children);
    }

    [Fact]
    public void A_node_destroyed_while_its_siblings_enter_the_stage_never_comes_to_life()
    {
        var doomed = new View(Note);
        // The first view destroys its sibling at its own first step, before the sibling's turn
        // comes, and notes nothing itself, so the trace has to stay empty.
        Staged(new Node { new View(_ => doomed.Destroy()), doomed });

        Frame();

        Saw();
    }

    [Fact]
    public void A_node_that_fails_to_update_or_draw_does_not_take_the_frame_with_it()
    {
        Staged(new Broken());
        Staged(new View(Note));

        Frame();
        Host.Draw();

        // Each exception becomes a log line, which the trace takes in too. Broken is staged first,
        // so the view's update after it shows that the frame went on.
        Saw("create", "register", "enable", "start", "<Node/Update> Exception: update", "update", "<Node/Draw> Exception: draw");
    }

    [Fact]
    public void A_scene_that_is_held_back_loads_when_activated_and_reports_when_it_is_gone()
    {
        var load = Stage.Scenes.Load("Game", holdBack: true);
        Frame();
        Saw();

        load.Activate();
        Frame();
        // The scene starts in the frame that loads it, but has no update in that frame.
        Saw("create", "register", "enable", "loaded Game", "start");

        // Asking twice must still give one set of closing steps and one report.
        Stage.Scenes.Unload("Game");
        Stage.Scenes.Unload("Game");
        Frame();
        Frame();
        Saw("disable", "remove", "destroy", "unloaded Game");
    }

    [Fact]
    public void A_cancelled_load_builds_nothing_and_two_loads_build_one_scene()
    {
        Stage.Scenes.Load("Game", holdBack: true).Cancel();
        Frame();
        Saw();

        Stage.Scenes.Load("Game");
        Stage.Scenes.Load("Game");
        Frame();
        Assert.Single(Stage.Root.Children);
    }

    sealed class View(Action<string> note) : Node
    {
        public void Note(string step) => note(step);

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate(float seconds) => Note("update");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");
    }

    sealed class ViewMediator(View view, Signal ping) : Mediator
    {
        protected override void OnRegister()
        {
            view.Note("register");
            Listen(ping, () => view.Note("ping"));
        }

        protected override void OnRemove() => view.Note("remove");
    }

    sealed class Broken : Node
    {
        protected internal override Drawing Drawing => Drawing.Live;

        protected internal override void Draw(SKCanvas canvas) => throw new InvalidOperationException("draw");

        protected override void OnUpdate(float seconds) => throw new InvalidOperationException("update");
    }
}
