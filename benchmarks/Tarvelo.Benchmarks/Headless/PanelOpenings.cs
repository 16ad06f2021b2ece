using Tarvelo.Client.App;

namespace Tarvelo.Benchmarks.Headless;

/// <summary>
/// Every opening of a panel on a tour of the whole app, the first and coldest included, without the window. A panel begins off
/// screen or at no size, so its first frame alone would flatter it: an opening counts as the slowest of its frames, from the
/// request until it rests. As in the window, what the app warms up after its first frame is done after the tour's, and the tour
/// waits for it, as a newcomer reading the terms would. The whole benchmark takes the slower of this and the openings in the window.
/// </summary>
sealed class PanelOpenings(Journey app)
{
    const int ListedPanels = 8;

    readonly Dictionary<string, (FrameCost Cost, int Frame)> slowest = [];
    readonly Dictionary<PanelView, int> opening = [];
    List<PanelView> open = [];
    bool warmedUp;

    public static void Measure()
    {
        WarmUp.FirstFrame().Wait();
        WarmUp.FirstReply().Wait();
        PanelOpenings openings = null!;
        using var app = new Journey(arrange: journey =>
        {
            openings = new PanelOpenings(journey);
            new FrameMeter(journey).Drawn += openings.Count;
        });
        Tour.Take(app);
        openings.Print();
    }

    void Count(FrameCost cost)
    {
        // Between frames, so that it is counted in none.
        if (!warmedUp)
        {
            warmedUp = true;
            WarmUp.FirstBoard(app.Host.Renderer.Images, () => (app.Host.Viewport.Width, app.Host.Viewport.Height)).Wait();
        }

        var before = open;
        open = [.. app.Get<PanelManager>().Panels];
        foreach (var panel in open.Except(before))
            opening[panel] = 1;

        foreach (var (panel, frame) in opening.ToList())
        {
            if (cost.Ms > slowest.GetValueOrDefault(panel.Name!).Cost.Ms)
                slowest[panel.Name!] = (cost, frame);
            opening[panel]++;
            if (!panel.IsMoving || panel.IsDestroyed)
                opening.Remove(panel);
        }
    }

    void Print()
    {
        foreach (var (name, (cost, frame)) in slowest.OrderByDescending(panel => panel.Value.Cost.Ms).Take(ListedPanels))
            Report.Note($"{name}: {cost.Ms:F1} ms in frame {frame} ({cost.UpdateMs:F1} to update, {cost.DrawMs:F1} to draw)");

        if (app.Get<PanelCatalog>().Keys.Except(slowest.Keys).ToList() is [_, ..] missed)
            throw new InvalidOperationException($"The tour must open every panel. Add {string.Join(", ", missed)}.");

        Report.Note($"{slowest.Count} panels: median {slowest.Values.Select(panel => panel.Cost.Ms).Median():F1} ms");
        Report.Figure("panel_open_max_ms", slowest.Values.Max(panel => panel.Cost.Ms),
            "The slowest frame of any panel's opening on the tour, headless at 540x960, in ms:");
    }
}
