using System.Diagnostics;

namespace Tarvelo.Benchmarks.Headless;

/// <summary>
/// The frames of a four-player game that show a roll or a move, without the window. Waiting is cheaper, and left out. The real
/// window's figures are taken in <see cref="RealWindow.Session"/>; these say how much of them is the frame thread's own work.
/// </summary>
static class GameFrames
{
    const int RedrawnEvery = 25;

    public static void Measure()
    {
        List<FrameCost> normal = [], large = [], moving = [];
        Play(540, (_, frame, isMove) =>
        {
            normal.Add(frame);
            if (isMove)
                moving.Add(frame);
        });
        Play(1080, (_, frame, _) => large.Add(frame));

        Describe("540x960", normal);
        Describe("1080x1920", large);
        RatioToWholeFrames();
        Report.Figure("frame_alloc_bytes", moving.Average(frame => frame.Bytes),
            $"Bytes allocated on the frame thread by the mean of {moving.Count} frames of a move, headless:");
    }

    // A game of its own, since a whole frame pushes what the next one needs out of the processor's cache.
    static void RatioToWholeFrames()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKColorType.Bgra8888, SKAlphaType.Opaque));
        List<double> cached = [], whole = [], uncached = [];
        var count = 0;
        Play(540, (host, frame, _) =>
        {
            if (++count % RedrawnEvery != 0)
                return;

            // Drawn again whole, from the sprites that the frame has just brought up to date: a renderer that tracks no change.
            var began = Stopwatch.GetTimestamp();
            host.Renderer.Invalidate();
            host.Draw();
            whole.Add(frame.UpdateMs + Stopwatch.GetElapsedTime(began).TotalMilliseconds);

            began = Stopwatch.GetTimestamp();
            host.Renderer.DrawWithoutCaches(surface.Canvas, host.Viewport);
            uncached.Add(frame.UpdateMs + Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            cached.Add(frame.Ms);
        });
        Report.Note($"{whole.Count} frames drawn three ways: median {cached.Median():F2} ms by change, {whole.Median():F2} ms whole "
            + $"from the sprites, {uncached.Median():F2} ms whole from the nodes themselves");
        Report.Figure("game_frame_ratio", cached.Median() / whole.Median(),
            "The median frame of a game in motion at 540x960, over the same frame drawn whole from the same sprites, headless:");
    }

    // A move lasts from the frame that reads the server's message to the one that has shown whose turn is next.
    static void Play(int width, Action<HeadlessHost, FrameCost, bool> onFrame)
    {
        FrameMeter meter = null!;
        using var app = Journey.InLobby(arrange: journey => meter = new FrameMeter(journey));
        app.Host.Resize(width, width * 16 / 9);
        var me = new TablePlayer(app).SitDown(GameMode.quick, players: 4);

        var (heard, isMove) = (app.Wire.FramesReceived.Count, false);
        meter.Drawn += frame =>
        {
            var news = app.Wire.FramesReceived[heard..];
            heard += news.Count;
            isMove = (isMove && !me.IsInStep) || news.Exists(message => message.Contains("movePawnRes"));
            if (!me.IsInStep || news.Count > 0)
                onFrame(app.Host, frame, isMove);
        };
        me.PlayUntil(() => app.Backend.Tables.Snapshot(app.Account) is not { IsOver: false });
    }

    static void Describe(string size, List<FrameCost> frames)
    {
        var times = frames.ConvertAll(frame => frame.Ms);
        Report.Note($"{times.Count} frames at {size} without the window: median {times.Median():F2} ms, p99 "
            + $"{times.Percentile(99):F2} ms, slowest {times.Max():F2} ms");
    }
}
