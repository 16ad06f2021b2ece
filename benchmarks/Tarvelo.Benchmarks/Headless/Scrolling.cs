using Tarvelo.Client.Wallet;

namespace Tarvelo.Benchmarks.Headless;

/// <summary>The game history under the wheel, for a player with 100 games and one with 10,000, a frame each in turn.</summary>
static class Scrolling
{
    const int Frames = 2400, FramesOneWay = 120, FramesANotch = 6;

    public static void Measure()
    {
        List<double> few = [], many = [];
        using var small = History(100, few);
        using var large = History(10_000, many);
        for (var frame = 0; frame < Frames; frame++)
        {
            Turn(small, frame);
            Turn(large, frame);
        }

        Report.Note($"A scrolling frame: {few.Average():F2} ms with 100 rows, {many.Average():F2} ms with 10,000");
        Report.Figure("scroll_growth_ratio", many.Average() / few.Average(),
            "The mean frame of the game history under the wheel with 10,000 rows, over that with 100, headless:");
    }

    static void Turn(Journey app, int frame)
    {
        if (frame % FramesANotch == 0)
            app.Stage.Input.Wheel(app.Stage.Size / 2, new Vector2(0, frame / FramesOneWay % 2 == 0 ? -1 : 1));
        app.Frame();
    }

    // Every page is fetched as the player would fetch it, by reaching the end of the list. Then back to its middle.
    static Journey History(int games, List<double> times)
    {
        var app = Journey.InLobby(arrange: journey => journey.SavesPictures = false);
        PastGames.Add(app, games);
        app.Open(new ScreenVo(PanelNames.GameHistoryScreen));
        var list = app.Find<RecyclingList<GameHistoryVo, HistoryCellView>>();
        for (var page = 0; page < games && list.Items.Count < games; page++)
        {
            list.JumpTo(list.MaxOffset);
            app.Scroll(1);
        }

        app.Until(() => list.Items.Count == games);
        list.JumpTo(list.MaxOffset / 2);
        var meter = new FrameMeter(app);
        app.Pass(1);
        meter.Drawn += frame => times.Add(frame.Ms);
        return app;
    }
}
