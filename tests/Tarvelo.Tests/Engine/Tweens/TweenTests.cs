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

        Frame(1);
        Assert.Equal(3, node.Scale);
        Saw();

        Frame(9);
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

        Assert.Equal(0.75f, node.Opacity);
        Saw();
    }

    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.75f)]
    public void A_loop_starts_over_or_swings_back(bool swing, float expected)
    {
        node.Animate(1, t => node.Rotation = t).Eased(Ease.Linear).Looped(swing);
        Frame(3.25f);
        Assert.Equal(expected, node.Rotation);
    }

    [Fact]
    public void A_sequence_plays_appended_parts_in_turn_and_joined_ones_together()
    {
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
        sequence.Call(Noting("a")).Pause(0.1f).Call(Noting("b")).Call(sequence.Stop).Call(Noting("c")).OnComplete(Noting("done"));

        Frame(5);

        Saw("a", "b");
    }
}
