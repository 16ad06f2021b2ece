using System.Diagnostics;

namespace Tarvelo.Benchmarks.Headless;

/// <summary>The frames of a four-player game that show a roll or a move. Waiting is cheaper, and left out.</summary>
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

        Report.Figure("game_frame_p99_ms", Describe("540x960", normal));
        Report.Figure("game_frame_hidpi_p99_ms", Describe("1080x1920", large));
        Report.Figure("game_frame_ratio", RatioToWholeFrames());
        Report.Figure("frame_alloc_bytes", moving.Average(frame => frame.Bytes));
    }

    // A game of its own, since a whole frame pushes what the next one needs out of the processor's cache.
    static double RatioToWholeFrames()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960, SKColorType.Bgra8888, SKAlphaType.Opaque));
        List<double> cached = [], whole = [];
        var count = 0;
        Play(540, (host, frame, _) =>
        {
            if (++count % RedrawnEvery != 0)
                return;

            var began = Stopwatch.GetTimestamp();
            host.Renderer.DrawWithoutCaches(surface.Canvas, host.Viewport);
            whole.Add(frame.UpdateMs + Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            cached.Add(frame.Ms);
        });
        Report.Note($"{whole.Count} frames drawn both ways: median {cached.Median():F2} ms, and {whole.Median():F2} ms whole");
        return cached.Median() / whole.Median();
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

    static double Describe(string size, List<FrameCost> frames)
    {
        var times = frames.ConvertAll(frame => frame.Ms);
        Report.Note($"{times.Count} frames at {size}: median {times.Median():F2} ms, slowest {times.Max():F2} ms");
        return times.Percentile(99);
    }
}
