/*
 * Exercises how a Context ties a signal to commands: the order in which listeners and commands
 * run, how a command's ending steers a sequence, and what disposal stops. Most tests bind First
 * and Last to the string signal, dispatch the name of a behaviour and compare the notes with Saw,
 * which covers those made since the Saw before. First acts out the name it receives, while Last
 * just notes that it ran. Both reach the test through the shared Script, whose End signal lets a
 * test finish a held First later.
 */
namespace Tarvelo.Tests.Engine.Contexts;

public sealed class ContextTests : StageTest
{
    readonly Context context = new();
    readonly Signal<string> signal = new();
    readonly Script script;

    /// <summary>
    /// xUnit builds a new instance for each case, so no binding, note or End listener carries over
    /// from one case to the next.
    /// </summary>
    public ContextTests() => context.Share(script = new Script(Note, new Signal<bool>()));

    [Fact]
    public void A_dispatch_calls_listeners_then_each_contexts_commands_until_that_context_is_gone()
    {
        var child = new Context(context);
        context.On(signal).Run<First>();
        child.On(signal).Run<Last>();
        signal.AddListener(value => Note($"one {value}"));
        signal.AddListener(value => Note($"two {value}"));

        // The commands were bound before the listeners were added, yet the listeners are heard
        // first; the parent's First then comes before the child's Last.
        signal.Dispatch("a");
        Saw("one a", "two a", "first a", "last");

        child.Dispose();
        signal.Dispatch("b");
        Saw("one b", "two b", "first b");
    }

    [Fact]
    public void A_listener_that_throws_ends_its_dispatch_but_not_the_dispatcher()
    {
        context.On(signal).Run<Last>();
        signal.AddListener(value => throw new InvalidOperationException(value));
        signal.AddListener(Note);

        // The throw skips both the second listener and the bound Last, but Dispatch returns
        // normally, so "went on" is still noted.
        Stage.Enter(() =>
        {
            signal.Dispatch("broken");
            Note("went on");
        });

        Saw("<Signal/Dispatch/1> Exception: broken", "went on");
    }

    [Fact]
    public void Listeners_that_come_or_go_during_a_dispatch_do_not_hear_it()
    {
        // During "a" the removed Note is skipped although its turn had not come, and Late is too
        // new to be called. The one note from "b" belongs to the Late added during "a".
        signal.AddListener(_ =>
        {
            signal.RemoveListener(Note);
            signal.AddListener(Late);
        });
        signal.AddListener(Note);

        signal.Dispatch("a");
        Saw();
        signal.Dispatch("b");
        Saw("late b");

        void Late(string value) => Note($"late {value}");
    }

    /// <summary>
    /// First looks for "hold" and "throw" with Contains, so "hold and throw" does both. A plain
    /// throw is logged and lets Last run; a throw after Retain is logged too, but the sequence
    /// stays held.
    /// </summary>
    [Theory]
    [InlineData("return", "first return", "last")]
    [InlineData("hold", "first hold")]
    [InlineData("fail", "first fail")]
    [InlineData("release", "first release", "released", "last")]
    [InlineData("throw", "first throw", "<CommandBinder/executeCommand> Exception: throw", "last")]
    [InlineData("hold and throw", "first hold and throw", "<CommandBinder/executeCommand> Exception: hold and throw")]
    public void How_a_command_ends_decides_whether_its_sequence_goes_on(string behaviour, params string[] expected)
    {
        context.On(signal).Run<First>().Run<Last>().InSequence();
        Stage.Enter(() => signal.Dispatch(behaviour));
        Saw(expected);
    }

    [Theory]
    [InlineData(true, "last", "last")]
    [InlineData(false)]
    public void Each_dispatch_is_a_run_of_its_own_whose_held_command_ends_once(bool succeeds, params string[] expected)
    {
        context.On(signal).Run<First>().Run<Last>().InSequence();
        signal.Dispatch("hold");
        signal.Dispatch("hold");
        Saw("first hold", "first hold");

        // Two First commands are waiting, one for each dispatch. True releases both, hence two
        // "last"; false fails both, hence none. The second End finds no listener left and adds
        // nothing.
        script.End.Dispatch(succeeds);
        script.End.Dispatch(true);

        Saw(expected);
        Assert.Equal(0, script.End.ListenerCount);
    }

    [Theory]
    [InlineData("hold")]
    [InlineData("fail")]
    public void Commands_in_parallel_do_not_wait_for_each_other(string behaviour)
    {
        context.On(signal).Run<First>().Run<Last>();
        signal.Dispatch(behaviour);
        Saw($"first {behaviour}", "last");
    }

    [Fact]
    public void A_waiting_sequence_stops_with_its_context()
    {
        context.On(signal).Run<First>().Run<Last>().InSequence();
        signal.Dispatch("hold");

        context.Dispose();
        script.End.Dispatch(true);

        Saw("first hold");
    }

    [Fact]
    public void A_child_shares_cross_context_instances_which_end_with_the_context_that_bound_them()
    {
        context.Share<Service>();
        context.Share<IDisposable, Service>(crossContext: false);
        var child = new Context(context);

        Assert.Same(child.Get<Service>(), context.Get<Service>());
        Assert.Throws<InvalidOperationException>(child.Get<IDisposable>);

        // The child only borrowed the parent's Service, so its disposal notes nothing; the
        // parent's does.
        child.Dispose();
        Saw();
        context.Dispose();
        Saw("disposed");
    }

    sealed record Script(Action<string> Note, Signal<bool> End);

    sealed class Service(Script script) : IDisposable
    {
        public void Dispose() => script.Note("disposed");
    }

    sealed class First(Script script) : Command
    {
        protected override void Execute()
        {
            var behaviour = Arg<string>();
            script.Note($"first {behaviour}");
            if (behaviour.Contains("hold"))
            {
                // Without Retain the command would end when Execute returns, and the sequence
                // would move on before End is dispatched.
                Retain();
                Listen(script.End, End);
            }

            if (behaviour.Contains("throw"))
                throw new InvalidOperationException(behaviour);
            if (behaviour == "fail")
                Fail();
            if (behaviour == "release")
            {
                // "released" is expected before "last", so releasing inside Execute must not start
                // the next command until Execute has returned.
                Release();
                script.Note("released");
            }
        }

        void End(bool succeeded)
        {
            // Release still follows Fail here; the false case expects no "last", so the first
            // ending is the one that counts.
            if (!succeeded)
                Fail();
            Release();
        }
    }

    sealed class Last(Script script) : Command
    {
        protected override void Execute() => script.Note("last");
    }
}
