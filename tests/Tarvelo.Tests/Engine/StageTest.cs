using Microsoft.Extensions.Time.Testing;

namespace Tarvelo.Tests.Engine;

/// <summary>An empty stage on a clock that the test moves, and a trace to compare orders with.</summary>
public abstract class StageTest : IDisposable
{
    readonly FakeTimeProvider clock = new();
    readonly List<string> trace = [];

    protected StageTest()
    {
        Host = new HeadlessHost(new Vector2(200, 200), clock);
        Stage.Log.Written += (_, line) => Note(line);
    }

    protected HeadlessHost Host { get; }

    protected Stage Stage => Host.Stage;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Note(string step) => trace.Add(step);

    protected Action Noting(string step) => () => Note(step);

    /// <summary>Checks all that was noted or logged since the last check.</summary>
    protected void Saw(params string[] steps)
    {
        Assert.Equal(steps, trace);
        trace.Clear();
    }

    protected T Staged<T>(T node) where T : Node
    {
        Stage.Root.Add(node);
        return node;
    }

    protected void Frame(float seconds = 0.125f)
    {
        clock.Advance(TimeSpan.FromSeconds(seconds));
        Stage.Tick();
    }
}
