namespace Tarvelo.Benchmarks.Headless;

/// <summary>
/// One run of the app through 200 games, from the lobby to the result and back. The rig's recordings are dropped before each
/// count. The local server shares the heap, so its ledger and history of those games are counted along with the client.
/// </summary>
static class HeapGrowth
{
    const int DrawnEvery = 100;

    public static void Measure()
    {
        using var app = Journey.InLobby(arrange: journey =>
        {
            (journey.SavesPictures, journey.FrameTime) = (false, TimeSpan.FromMilliseconds(100));
            journey.Player.Balances = new(Main: 100_000);
            journey.Backend.Config.TwoPlayerTarget = journey.Backend.Config.FourPlayerTarget = new(Quick: 1, Classic: 1);
        });
        var frames = 0;
        app.Ticked += () =>
        {
            if (++frames % DrawnEvery == 0)
                app.Host.Draw();
        };

        var early = HeapAfter(app, 1, 10);
        var late = HeapAfter(app, 11, 200);
        Report.Note($"Managed heap: {early:F2} MB after 10 games, {late:F2} MB after 200");
        Report.Figure("heap_growth_mb", late - early, "Managed heap of the app and its server after 200 games, less that after 10, in MB:");
    }

    static double HeapAfter(Journey app, int first, int last)
    {
        for (var game = first; game <= last; game++)
        {
            var mode = (game % 10) switch { 3 => GameMode.classic, 7 => GameMode.furious4, _ => GameMode.quick };
            new TablePlayer(app, seed: game).SitDown(mode, players: game % 5 == 0 ? 4 : 2).PlayToTheEnd();
            app.Until(() => app.IsOpen(PanelNames.WinnerScreen) || app.IsOpen(PanelNames.LostScreen));
            app.Pass(1);
            app.Back();
            app.WaitFor(PanelNames.LobbyScreen);

            app.Wire.Clear();
            app.LogLines.Clear();
            app.Server.Log.Clear();
        }

        return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
    }
}
