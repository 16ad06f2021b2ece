/*
 * Checks tweens, and what a stage asks of the loop that runs it, on a clock that moves only when a
 * test calls Frame. Values can therefore be worked out exactly from the seconds passed. After each
 * frame the stage's demand says whether the next should follow at once, after some time, or not at
 * all. Where nothing is demanded, a post from another thread has to wake the loop instead.
 */
namespace Tarvelo.Tests.Engine.Tweens;

public sealed class TweenTests : StageTest
{
    readonly Node node;

    public TweenTests() => node = Staged(new Node());

    [Fact]
    public void A_delayed_tween_reads_its_start_when_it_begins_and_lands_exactly_once()
    {
        node.ScaleTo(4, 1).Eased(Ease.Linear).Delayed(1).OnComplete(Noting("done"));
        Frame(0.5f);
        node.Scale = 2;

        // The tween begins at one second and is now half a second in: halfway from 2 to 4 is 3.
        // Had it read its start when it was made, it would be at 2.5.
        Frame(1);
        Assert.Equal(3, node.Scale);
        Saw();

        Frame(9);
        // One more frame after the end, to show that completion is not reported again.
        Frame();
        Assert.Equal(4, node.Scale);
        Saw("done");
    }

    [Fact]
    public void A_stopped_tween_stays_where_it_is_and_never_completes()
    {
        var tween = node.FadeTo(0, 1).Eased(Ease.Linear).OnComplete(Noting("done"));
        Frame(0.25f);

        tween.Stop();
        Frame(1);

        // A quarter of the way from 1 to 0, and the second that passes after the stop adds
        // nothing.
        Assert.Equal(0.75f, node.Opacity);
        Saw();
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.75f)]
    public void A_loop_starts_over_or_swings_back(bool swing, float expected)
    {
        node.Animate(1, t => node.Rotation = t).Eased(Ease.Linear).Looped(swing);
        // Three whole rounds and a quarter in one frame. Starting over gives 0.25, while with
        // swinging the fourth round runs backwards and gives 0.75.
        Frame(3.25f);
        Assert.Equal(expected, node.Rotation);
    }

    [Fact]
    public void A_sequence_plays_appended_parts_in_turn_and_joined_ones_together()
    {
        // The first move takes second 0 to 1 and the pause 1 to 2. The second move and the joined
        // fade both begin at 2 and end at 3 and 4, so the checks at 1.5, 2.5, 3.5 and 4 seconds
        // find it pausing, halfway, still fading and done.
        node.Sequence()
            .Append(node.MoveTo(new Vector2(100, 0), 1))
            .Pause(1)
            .Append(node.MoveTo(new Vector2(100, 100), 1).Eased(Ease.Linear))
            .Join(node.FadeTo(0, 2).Eased(Ease.Linear))
            .OnComplete(Noting("done"));

        Frame(1.5f);
        Assert.Equal((new Vector2(100, 0), 1), (node.Position, node.Opacity));
        Frame(1);
        Assert.Equal((new Vector2(100, 50), 0.75f), (node.Position, node.Opacity));
        Frame(1);
        Saw();
        Frame(0.5f);
        Saw("done");
    }

    [Fact]
    public void One_long_frame_runs_a_sequences_calls_in_order_until_one_stops_it()
    {
        var sequence = node.Sequence();
        // The sequence is held in a variable first, so that one of its own calls can stop it. What
        // comes after that call, completion included, must not run although the frame is long
        // enough.
        sequence.Call(Noting("a")).Pause(0.1f).Call(Noting("b")).Call(sequence.Stop).Call(Noting("c")).OnComplete(Noting("done"));

        Frame(5);

        Saw("a", "b");
    }
}

public sealed class PacingTests : StageTest
{
    public static TheoryData<string, int, int> Tweens => new()
    {
        // What the tween is, and how many new values it shows in a second of sixty frames: at most and at least.
        { "plain", 60, 60 },
        { "ambient", 15, 14 },
        { "looped", 60, 60 },
    };

    [Theory]
    [MemberData(nameof(Tweens))]
    public void Only_an_ambient_tween_shows_fewer_values_than_the_display_has_frames(string kind, int most, int least)
    {
        var node = Staged(new Node());
        var shown = 0;
        // Two seconds long, so the plain and ambient tweens are still running when the measured
        // second ends.
        var tween = node.Animate(2, _ => shown++).Eased(Ease.Linear);
        _ = kind switch { "ambient" => tween.Ambient(), "looped" => tween.Looped(), _ => tween };

        Frame(1f / 60);
        // The first frame is left out, so only the values of the sixty that follow count.
        shown = 0;
        for (var frame = 0; frame < 60; frame++)
            Frame(1f / 60);

        Assert.InRange(shown, least, most);
    }

    [Fact]
    public void An_ambient_tween_still_lands_on_its_end_in_time()
    {
        var node = Staged(new Node());
        node.FadeTo(0, 1).Eased(Ease.Linear).Ambient().OnComplete(Noting("done"));
        // Sixty-six frames are 1.1 seconds, which leaves the tween, at some fifteen values a
        // second, enough time to show its last one.
        for (var frame = 0; frame < 66; frame++)
            Frame(1f / 60);

        Assert.Equal(0, node.Opacity);
        Saw("done");
    }

    /// <summary>
    /// The times are what is left after two frames of an eighth of a second each: a delay of 5
    /// leaves 4.75, a wait of 3 leaves 2.75. The countdown asks at the end of the first frame, so
    /// half a second leaves 0.375.
    /// </summary>
    public static TheoryData<string, bool, double?> Demands => new()
    {
        // What runs, whether the next frame follows at the display's rate, and otherwise in how many seconds a timer is due.
        { "a tween", true, 0 },
        { "a loop", true, 0 },
        { "a node that says so", true, null },
        { "an ambient tween", false, 1 / 15.0 },
        { "a tween that has yet to begin", false, 4.75 },
        { "a tween of a hidden node", false, 0.75 },
        { "a routine that waits", false, 2.75 },
        // Asked in both frames for half a second on; the first asking stands.
        { "a countdown", false, 0.375 },
        { "a routine that waits for a task", false, null },
        { "nothing", false, null },
    };

    [Theory]
    [MemberData(nameof(Demands))]
    public void A_frame_ends_with_what_it_asks_of_the_next(string what, bool animating, double? timer)
    {
        var node = Staged(new Mover());
        switch (what)
        {
            case "a tween":
                node.MoveTo(new Vector2(100, 0), 1);
                break;
            case "a loop":
                node.ScaleTo(2, 1).Looped();
                break;
            case "a node that says so":
                node.Moves = true;
                break;
            case "an ambient tween":
                node.MoveTo(new Vector2(100, 0), 1).Ambient();
                break;
            case "a tween that has yet to begin":
                node.MoveTo(new Vector2(100, 0), 1).Delayed(5);
                break;
            case "a tween of a hidden node":
                node.Visible = false;
                node.MoveTo(new Vector2(100, 0), 1);
                break;
            case "a routine that waits":
                node.Jobs.After(3, () => { });
                break;
            case "a countdown":
                node.CountsDown = true;
                break;
            case "a routine that waits for a task":
                node.Jobs.When(new TaskCompletionSource().Task, () => { });
                break;
        }

        Frame();
        Frame();
        Assert.Equal(animating, Stage.Demand.Animating);
        // Compared apart from the value, because the next line treats no timer and a timer of zero
        // alike.
        Assert.Equal(timer is null, Stage.Demand.Timer is null);
        Assert.Equal(timer ?? 0, Stage.Demand.Timer?.TotalSeconds ?? 0, 0.001);

        // Once it has ended, and what it asked for has passed, the stage asks for nothing more.
        (node.Moves, node.CountsDown, node.Visible) = (false, false, true);
        // This has to end tweens as well: the loop would never end by itself, and the delayed
        // tween would still have seconds to wait.
        node.Jobs.StopAll();
        Frame(1);
        Assert.Equal(new FrameDemand(false, null), Stage.Demand);
    }

    sealed class Mover : Node
    {
        public bool Moves { get; set; }

        public bool CountsDown { get; set; }

        protected override void OnUpdate(float seconds)
        {
            if (Moves)
                Stage!.RequestFrame();
            if (CountsDown)
                Stage!.RequestFrameIn(TimeSpan.FromSeconds(0.5));
        }
    }
}

public sealed class WakeTests : StageTest
{
    int wakes;

    /// <summary>
    /// Posts come from other threads, so the count is raised atomically.
    /// </summary>
    public WakeTests() => Stage.Queue.Waking = () => Interlocked.Increment(ref wakes);

    [Fact]
    public void Posts_from_another_thread_wake_the_loop_once_until_the_next_frame_takes_them_in()
    {
        Frame();
        OnAnotherThread(() =>
        {
            Stage.Queue.Post(Noting("first"));
            Stage.Queue.Post(Noting("second"));
        });
        // The second post finds the loop already woken and does not wake it again. The next frame
        // takes both in and clears that mark, so the third post wakes it anew.
        Assert.Equal(1, wakes);
        Assert.True(Stage.Queue.IsWoken);

        Frame();
        Saw("first", "second");
        Assert.False(Stage.Queue.IsWoken);
        OnAnotherThread(() => Stage.Queue.Post(Noting("third")));
        Assert.Equal(2, wakes);
    }

    [Fact]
    public void A_task_that_a_routine_waits_for_wakes_the_loop_when_it_ends_elsewhere()
    {
        var reply = new TaskCompletionSource<int>();
        Staged(new Node()).Jobs.When(reply.Task, Noting("answered"));
        Frame();
        // Waiting for a task asks for no frame, so only the wake can bring the one that answers.
        Assert.Equal(new FrameDemand(false, null), Stage.Demand);

        OnAnotherThread(() => reply.SetResult(7));
        Assert.Equal(1, wakes);
        Frame();
        Saw("answered");
    }

    static void OnAnotherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        // Waits for the thread to end, so the checks that follow see all that it did.
        thread.Join();
    }
}

public sealed class HoverTests : StageTest
{
    [Fact]
    public void A_pointer_that_stands_still_follows_what_moves_away_under_it_in_a_frame_that_the_stage_asks_for()
    {
        var spot = Staged(new Spot().Sized(50));
        Stage.Input.PointerMove(new Vector2(100, 100));
        Frame(1);
        Assert.Equal(Cursor.Hand, Stage.Input.Cursor);

        // Followed at once after a long still time, and then no sooner than a fifteenth of a second later.
        spot.Opacity = 0.5f;
        Frame(1);
        spot.Position = new Vector2(100, 0);
        Frame(1f / 60);
        Assert.Equal(Cursor.Hand, Stage.Input.Cursor);
        // The last look under the pointer was a sixtieth of a second ago, so the stage asks for a
        // frame after the rest of the fifteenth, 0.05 seconds. Until then the cursor stays a hand
        // although the spot has gone.
        Assert.Equal(1 / 15.0 - 1 / 60.0, Stage.Demand.Timer?.TotalSeconds ?? 0, 0.001);

        Frame((float)Stage.Demand.Timer!.Value.TotalSeconds);
        Assert.Equal(Cursor.Arrow, Stage.Input.Cursor);
    }

    sealed class Spot : Node
    {
        public Spot() => BlocksInput = true;

        protected internal override Cursor Cursor => Cursor.Hand;
    }
}
