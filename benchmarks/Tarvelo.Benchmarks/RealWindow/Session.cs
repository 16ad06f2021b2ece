namespace Tarvelo.Benchmarks.RealWindow;

/// <summary>
/// A new player in the published game's window, as the player of CI plays it: each figure is taken where the player would feel
/// it, frames with the copy to the window, memory and time of the whole process with its local server.
/// </summary>
static class Session
{
    const int FewGames = 5, ManyGames = 50, DragSteps = 20;
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(4), Watching = TimeSpan.FromSeconds(12);

    /// <summary>At 540x960: waiting in the lobby and on a turn, a game to its result, fifty more, and a drag of the edge.</summary>
    /// <returns>The slowest opening of a panel, the first board's apart, before the drag.</returns>
    public static Opening Normal(Builds builds, Display display)
    {
        using var game = new RunningGame(builds, display);
        game.Play("sign-in");
        Report.Figure("idle_cpu_percent", game.CpuPercent(Settling, Watching),
            $"Of one core, the whole process on the lobby, with its music and decoration, for {Watching.TotalSeconds:0} s:");
        game.Play("settings");
        Report.Note($"On the settings screen, where nothing moves: {game.CpuPercent(Settling, Watching):F2}% of a core");
        game.Play("back");

        PlayAGame(game, "game_frame_p99_ms", "540x960");
        Report.Note($"Resident after a game: {game.ResidentMb:F0} MB");

        // The game above is the first of them.
        var few = AfterGames(game, FewGames - 1);
        var many = AfterGames(game, ManyGames - FewGames);
        Report.Note($"Resident: {few:F0} MB after {FewGames} games, {many:F0} MB after {ManyGames}");
        Report.Figure("rss_growth_mb", many - few, $"Resident memory after {ManyGames} games, less that after {FewGames}, in MB:");

        Report.Figure("peak_rss_mb", game.PeakResidentMb, $"The most resident memory at 540x960 over those {ManyGames} games, in MB:");
        var slowest = SlowestOpening(game, "540x960");
        DragTheEdge(game);
        return slowest;
    }

    /// <summary>At 1080x1920: a game to its result.</summary>
    /// <returns>The slowest opening of a panel, the first board's apart.</returns>
    public static Opening Large(Builds builds, Display display)
    {
        using var game = new RunningGame(builds, display);
        game.WhenLogged("The first frame is drawn.");
        game.MoveToCorner();
        game.Resize(1080, 1920);
        game.Play("sign-in");
        PlayAGame(game, "game_frame_hidpi_p99_ms", "1080x1920");
        Report.Figure("peak_rss_hidpi_mb", game.PeakResidentMb, "The most resident memory at 1080x1920 through a game, in MB:");
        return SlowestOpening(game, "1080x1920");
    }

    // The first board has figures of its own.
    static Opening SlowestOpening(RunningGame game, string size)
    {
        var openings = game.Openings();
        var board = openings.First(opening => opening.Panel == PanelNames.GameplayScreen);
        var others = openings.Where(opening => opening != board).OrderByDescending(opening => opening.SlowestMs).ToList();
        Report.Note($"{others.Count} openings at {size}, the slowest: "
            + string.Join(", ", others.Take(4).Select(opening => $"{opening.Panel} {opening.SlowestMs:F1} ms")));
        return others[0];
    }

    // The first board of the run, a turn left waiting, and then the game to its result.
    static void PlayAGame(RunningGame game, string frameFigure, string size)
    {
        game.Play("set-up", "find-room");
        var board = game.Openings().Last(opening => opening.Panel == PanelNames.GameplayScreen);
        Report.Figure(frameFigure == "game_frame_p99_ms" ? "board_open_ms" : "board_open_hidpi_ms", board.SlowestMs,
            $"The slowest frame while the first board of the run opened at {size}, in ms:");

        game.Play("my-turn");
        if (frameFigure == "game_frame_p99_ms")
        {
            Report.Figure("turn_cpu_percent", game.CpuPercent(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(8)),
                "Of one core, the whole process on the player's own turn, not acting, for 8 s:");
        }

        game.Play("play-out", "lobby");
        var frames = game.Frames(board.Began).ConvertAll(frame => frame.Ms);
        Report.Note($"{frames.Count} frames of the game at {size}: median {frames.Median():F2} ms, slowest {frames.Max():F2} ms");
        Report.Figure(frameFigure, frames.Percentile(99),
            $"The 99th percentile of the frames of a four-player game at {size}, from its board to its result, in the window, in ms:");
    }

    // Each one left as soon as it has begun, which is as much as a game holds on to.
    static double AfterGames(RunningGame game, int count)
    {
        for (var i = 0; i < count; i++)
            game.Play("set-up", "find-room", "quit");
        return game.ResidentMb;
    }

    static void DragTheEdge(RunningGame game)
    {
        game.MoveToCorner();
        var began = DateTime.UtcNow;
        for (var step = 1; step <= DragSteps; step++)
        {
            game.Resize(540 + step * 9, 960 + step * 16);
            Thread.Sleep(30);
        }

        Thread.Sleep(500);
        var frames = game.Frames(began);
        Report.Note($"{frames.Count} frames while the edge moved: median {frames.ConvertAll(frame => frame.Ms).Median():F2} ms");
        Report.Figure("resize_frame_max_ms", frames.Max(frame => frame.Ms),
            $"The slowest frame while the window's edge was dragged in {DragSteps} steps, from 540x960 to 720x1280, in ms:");
    }
}
