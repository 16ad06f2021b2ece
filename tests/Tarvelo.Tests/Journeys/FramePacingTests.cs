using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Journeys;

/// <summary>The window's two states, on the fake clock: paced to the display while something moves, asleep otherwise.</summary>
public sealed class FramePacingTests : TableJourney
{
    const double Interval = 1 / 60.0;

    [Fact]
    public void A_still_lobby_sleeps_until_its_next_timer()
    {
        App.Pass(10);
        var frames = App.RunPaced(10);

        // Its decoration steps fifteen times a second while it plays, and between plays the loop sleeps through to the next.
        var gaps = frames.Zip(frames.Skip(1), (last, next) => next.At - last.At).ToList();
        Assert.All(frames, frame => Assert.True(frame.Slept));
        Assert.True(gaps.Min() > 1 / 15.0 - 0.002, $"Frames {gaps.Min():F3} s apart");
        Assert.True(gaps.Max() > 0.8, $"The longest sleep was {gaps.Max():F3} s");
        Assert.InRange(frames.Count, 1, 80);
    }

    [Fact]
    public void A_socket_event_wakes_a_sleeping_stage_at_once()
    {
        App.Pass(10);
        var pushedAt = double.NaN;
        var frames = App.RunPaced(3, slept =>
        {
            if (slept < 1.5 || !double.IsNaN(pushedAt))
                return;
            pushedAt = slept;
            Wire.Push("walletUpdate", new { });
        });

        var taker = frames.First(frame => frame.At >= pushedAt);
        var before = frames.LastOrDefault(frame => frame.At < pushedAt);
        Assert.InRange(taker.At - pushedAt, 0, 0.0011);
        Assert.True(taker.Slept && pushedAt - before.At > 0.3, $"The frame before came {pushedAt - before.At:F3} s earlier");
        Assert.Contains(App.Wire.FramesReceived, frame => frame.Contains("walletUpdate", StringComparison.Ordinal));
    }

    [Fact]
    public void The_own_turn_moves_at_the_display_rate_while_the_player_waits()
    {
        Me.SitDown().PlayUntilAsked(GameState.movePawn);
        var pawns = App.Stage.Root.Subtree().OfType<Pawn>().Where(pawn => pawn.IsShown).ToList();
        var looks = new List<string>();
        App.Ticked += () => looks.Add(string.Join(",", pawns.Select(pawn => pawn.Body.Scale)));
        var frames = App.RunPaced(2);

        // Every frame shows the pulse of the pawns that may move a step further: none is a repeat of the one before.
        Assert.All(frames, frame => Assert.False(frame.Slept));
        Assert.InRange(frames.Count, 0.98 * 2 / Interval, 2 / Interval + 1);
        var repeats = looks.Zip(looks.Skip(1), (last, next) => last == next).Count(same => same);
        Assert.True(repeats <= looks.Count / 20, $"{repeats} of {looks.Count} frames showed the last one's pulse again");
    }
}
