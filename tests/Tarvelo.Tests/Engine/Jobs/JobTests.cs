/*
 * Pins down the frame in which scheduled work runs, for routines, delayed or conditional actions
 * and posts to the queue. Each test starts work on the stage or a node, moves time on with Frame
 * and compares the notes made since the last Saw.
 */
namespace Tarvelo.Tests.Engine.Jobs;

public sealed class JobTests : StageTest
{
    [Fact]
    public void A_routine_starts_inside_the_call_and_resumes_in_the_frame_that_ends_each_wait()
    {
        var task = new TaskCompletionSource();
        var ready = false;
        var job = Stage.Jobs.Start(Outer());
        Saw("started");

        Frame(0.5f);
        Saw();
        Frame(0.5f);
        Saw("delayed");

        Frame();
        Saw();
        // One frame is enough for both notes: when Inner ends, Outer resumes in that same frame.
        ready = true;
        Frame();
        Saw("inner", "outer");

        Frame();
        Assert.False(job.IsDone);
        Assert.Equal(1, Stage.Queue.Awaited);
        // A cancelled task counts as ended. The queue is woken at once, but the routine itself
        // finishes in the next frame.
        task.SetCanceled();
        Assert.Equal((0, true), (Stage.Queue.Awaited, Stage.Queue.IsWoken));
        Frame();
        Assert.True(job.IsDone);

        IEnumerable<Wait> Outer()
        {
            Note("started");
            yield return Wait.Seconds(1);
            Note("delayed");
            yield return Wait.For(Inner());
            Note("outer");
            yield return Wait.For(task.Task);
        }

        IEnumerable<Wait> Inner()
        {
            yield return Wait.Until(() => ready);
            Note("inner");
        }
    }

    [Fact]
    public void Work_that_is_due_at_once_still_waits_for_the_next_frame_and_runs_once()
    {
        var node = Staged(new Node());
        Stage.Jobs.After(0, () => node.Jobs.After(0, Noting("nested")));
        Stage.Jobs.When(() => true, Noting("true"));
        Saw();

        Frame();
        Saw("true");
        // The nested job was added while the first frame ran, so it missed that frame. Two more
        // frames give a single "nested", which shows that it does not repeat.
        Frame();
        Frame();
        Saw("nested");
    }

    [Fact]
    public void A_job_that_fails_ends_alone()
    {
        Stage.Jobs.After(0, () => throw new InvalidOperationException("broken"));
        Stage.Jobs.After(0, Noting("other"));

        Frame();
        Frame();

        Saw("<Job/Step> Exception: broken", "other");
    }

    [Fact]
    public void Stopping_all_jobs_from_one_of_them_spares_only_those_started_afterwards()
    {
        Stage.Jobs.After(0, () =>
        {
            // StopAll drops "stopped", which was due in this very frame, but not the job started
            // on the next line.
            Stage.Jobs.StopAll();
            Stage.Jobs.After(0, Noting("afterwards"));
        });
        Stage.Jobs.After(0, Noting("stopped"));

        Frame();
        Frame();

        Saw("afterwards");
    }

    [Fact]
    public void Jobs_end_with_their_node_and_leave_nobody_waiting()
    {
        var child = new Node();
        var parent = Staged(new Node { child });
        child.Jobs.After(0, Noting("too late"));
        Stage.Jobs.Start(Follow());

        parent.Destroy();
        Frame();
        Frame();

        Saw("moved on");

        IEnumerable<Wait> Follow()
        {
            // Destroying the parent cuts this ten-second fade short. The later fade starts on a
            // node already destroyed and must end at once too, or two frames would not reach
            // "moved on".
            yield return Wait.For(child.FadeTo(0, 10));
            yield return Wait.NextFrame;
            yield return Wait.For(child.FadeTo(1, 10));
            Note("moved on");
        }
    }

    [Fact]
    public void What_is_posted_while_the_queue_drains_waits_a_frame()
    {
        // This post is made while the queue drains, so it runs after "first", a frame later,
        // although its outer action was queued ahead.
        Stage.Queue.Post(() => Stage.Queue.Post(Noting("second")));
        Stage.Queue.Post(Noting("first"));

        Frame();
        Saw("first");
        Frame();
        Saw("second");
    }
}
