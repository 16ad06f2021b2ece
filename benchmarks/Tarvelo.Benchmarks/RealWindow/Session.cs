using System.Globalization;

namespace Tarvelo.Benchmarks.RealWindow;

/// <summary>
/// A new player in the published game's window, as the player of CI plays it: each figure is taken where the player would feel
/// it, frames with the copy to the window, memory and time of the whole process with its local server.
/// </summary>
static class Session
{
    // The three games after the first each leave one of the player's turns to run out, for the figures of a turn. Measured
    // alone, more turns are, each at a table of its own that is left once its turn has run out.
    const int FewGames = 3, ManyGames = 8, Turns = 3, TurnsAlone = 7, IdleSamples = 3, DragSteps = 20;
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(4), Watching = TimeSpan.FromSeconds(12);

    // From the reply that seats the player to this long after the board shows.
    static readonly TimeSpan AfterTheBoard = TimeSpan.FromSeconds(1);

    // A game's events come every second or so: far fewer would say that the trace had missed them.
    const int FewestEvents = 50;

    /// <summary>
    /// At 540x960: waiting in the lobby, a game for four to its result, then games for two, whose player is no different, with
    /// turns left to run out in the first three; then a drag of the edge.
    /// </summary>
    /// <returns>The slowest opening of a panel, the first board's apart, before the drag.</returns>
    public static Opening Normal(Builds builds, Display display)
    {
        using var game = new RunningGame(builds, display);
        game.Play("sign-in");

        Report.Section("the lobby", () =>
        {
            // Long enough after the sign-in for the compiler's postponed work to fall inside the samples, not after them.
            var idle = game.CpuPercent(Settling, IdleSamples, Watching);
            Median("idle_cpu_percent", idle, "{0:F2}",
                $"Of one core, the whole process on the lobby, with its music and decoration, the median of {IdleSamples} samples of "
                + $"{Watching.TotalSeconds:0} s, one after another from {Settling.TotalSeconds:0} s after the welcome closed:");
            game.Play("settings");
            Report.Note($"On the settings screen, where nothing moves: {game.CpuPercent(Settling, Watching):F2}% of a core");
            game.Play("back");
        });

        var first = PlayAGame(game, 1, Table.ForFour, "540x960", turns: null);
        var frames = first.Frames(game);
        Report.Note($"{frames.Count} frames of the first game at 540x960: median {frames.Median():F2} ms, slowest {frames.Max():F2} ms");
        Report.Figure("game_frame_p99_ms", frames.Percentile(99),
            "The 99th percentile of the frames of a four-player game at 540x960, from its board to its result, in the window, in ms:");
        ReportLatency(game.Messages(first.Joined, first.Ended));

        List<Turn> turns = [];
        for (var played = 2; played <= FewGames; played++)
            PlayAGame(game, played, Table.ForTwo, "540x960", turns);
        var few = ResidentAfterSettling(game);
        for (var played = FewGames + 1; played <= ManyGames; played++)
            PlayAGame(game, played, Table.ForTwo, "540x960", turns.Count < Turns ? turns : null);
        var many = ResidentAfterSettling(game);
        ReportTurns(turns, Turns, game.DisplayRate);
        Report.Note($"Resident: {few:F0} MB after {FewGames} games, {many:F0} MB after {ManyGames}");
        Report.Figure("rss_growth_mb", many - few,
            $"Resident memory after {ManyGames} games, each played to its result, less that after {FewGames}, in MB:");

        Report.Figure("peak_rss_mb", game.PeakResidentMb, $"The most resident memory at 540x960 over those {ManyGames} games, in MB:");
        var slowest = SlowestOpening(game, "540x960");
        Report.Section("the drag of the edge", () => DragTheEdge(game));
        return slowest;
    }

    /// <summary>
    /// At 540x960: the player's own turn at a table of two, not acting, counted as the whole run counts it, at more tables than
    /// the whole run; each table is left once its turn has run out.
    /// </summary>
    public static void OwnTurns(Builds builds, Display display)
    {
        using var game = new RunningGame(builds, display);
        game.Play("sign-in");
        Report.Note($"Load before the turns: {Load()}");
        List<Turn> turns = [];
        for (var played = 1; played <= TurnsAlone; played++)
        {
            Report.Section($"turn {played}", () =>
            {
                game.Play("set-up-two", "find-room", "my-turn");
                turns.Add(SitOut(game));
                game.Play("quit");
            });
        }

        Report.Note($"Load after them: {Load()}");
        ReportTurns(turns, TurnsAlone, game.DisplayRate);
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
        var frames = PlayAGame(game, 1, Table.ForFour, "1080x1920", turns: null).Frames(game);
        Report.Note($"{frames.Count} frames of the game at 1080x1920: median {frames.Median():F2} ms, slowest {frames.Max():F2} ms");
        Report.Figure("game_frame_hidpi_p99_ms", frames.Percentile(99),
            "The 99th percentile of the frames of a four-player game at 1080x1920, from its board to its result, in the window, in ms:");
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

    /// <summary>
    /// A game from the set-up to its result. The run's first board has a figure; with <paramref name="turns"/>, one of the
    /// player's turns is left to run out, and measured.
    /// </summary>
    static Game PlayAGame(RunningGame game, int number, Table table, string size, List<Turn>? turns)
    {
        try
        {
            return Report.Section($"game {number} for {(int)table} at {size}", () => PlayAGame(game, table, size, turns));
        }
        catch
        {
            game.KeepLog($"game-{number}-{size}");
            throw;
        }
    }

    static Game PlayAGame(RunningGame game, Table table, string size, List<Turn>? turns)
    {
        var before = DateTime.UtcNow;
        game.Play(table == Table.ForFour ? "set-up" : "set-up-two", "find-room");
        var joined = game.NextLogged("[RES] joinTableRes ", before, TimeSpan.FromSeconds(5)).Time;
        var board = game.NextLogged($"{PanelNames.GameplayScreen} is shown.", joined, TimeSpan.FromSeconds(5)).Time;
        if (game.Openings().Count(opening => opening.Panel == PanelNames.GameplayScreen) == 1)
            ReportBoard(game, size, joined, board);

        if (turns is not null)
        {
            game.Play("my-turn");
            turns.Add(SitOut(game));
        }

        game.Play("play-out", "lobby");
        var ended = game.NextLogged("the result screen", line => line.EndsWith("WinnerScreen is shown.", StringComparison.Ordinal)
            || line.EndsWith("LostScreen is shown.", StringComparison.Ordinal), board, TimeSpan.FromSeconds(5)).Time;
        return new Game(joined, board, ended);
    }

    // Every frame from the reply that seats the player, the one that loads the scene included, to a second after the board shows.
    static void ReportBoard(RunningGame game, string size, DateTime joined, DateTime shown)
    {
        Thread.Sleep(shown + AfterTheBoard - DateTime.UtcNow is { Ticks: > 0 } left ? left : TimeSpan.Zero);
        var frames = game.Frames().Where(frame => frame.Ended >= joined && frame.Began <= shown + AfterTheBoard).ToList();
        var slowest = frames.MaxBy(frame => frame.Ms)!;
        Report.Note($"{frames.Count} frames from the reply to a second after the board showed at {size}; the slowest began "
            + $"{(slowest.Began - joined).TotalMilliseconds:F0} ms after the reply, {slowest.UpdateMs:F1} ms of it in the update");
        Report.Figure(size == "540x960" ? "board_open_ms" : "board_open_hidpi_ms", slowest.Ms,
            $"The slowest frame from the reply that opened the run's first board to a second after it showed, at {size}, in ms:");
    }

    // The whole turn, from the server's giving the player the die to the end that it set, its last seconds included. Its frames
    // are counted from the log's line that gave the die; the process's time can only be watched from when the line was read.
    static Turn SitOut(RunningGame game)
    {
        var given = game.LogLines().Last(line => line.Contains("[RES] next ", StringComparison.Ordinal));
        var deadline = DateTime.Parse(given.Split("\"timeout\":\"")[1].Split('"')[0], CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal);
        var (began, watched, cpu) = (RunningGame.TimeOf(given), DateTime.UtcNow, game.CpuPercentUntil(deadline));
        var drawn = game.Frames(began).Count(frame => frame.Drew && frame.Began <= deadline);
        game.SatOut = true;
        game.Play("sit-out");
        return new Turn(cpu, drawn / (deadline - began).TotalSeconds, (deadline - began).TotalSeconds, (watched - began).TotalSeconds);
    }

    static void ReportTurns(List<Turn> turns, int expected, double displayRate)
    {
        if (turns.Count != expected)
            throw new InvalidOperationException($"{turns.Count} of the player's turns were watched, not {expected}.");
        Report.Note($"{turns.Count} turns of the player left to run out, of "
            + string.Join(", ", turns.Select(turn => $"{turn.Seconds:F1}")) + " s, their time watched from "
            + string.Join(", ", turns.Select(turn => $"{turn.WatchedAfter:F1}")) + " s in");
        Median("turn_cpu_percent", turns.ConvertAll(turn => turn.CpuPercent), "{0:F2}",
            "Of one core, the whole process on the player's own turn at a table of two, not acting, from its start to its end, "
            + $"the median of {turns.Count}:");
        var fps = turns.ConvertAll(turn => turn.FramesASecond);
        Report.Note($"Frames drawn a second on those turns: {string.Join(", ", fps.Select(value => $"{value:F1}"))}; "
            + $"the display shows {displayRate:F1}");
        Report.AtLeast("own_turn_fps", fps.Median(), 0.9 * displayRate,
            "Frames drawn a second on the player's own turn, not acting, the median of those turns:");
    }

    static void ReportLatency(List<Message> messages)
    {
        var waited = messages.ConvertAll(message => message.WaitedMs);
        Report.Note($"{waited.Count} socket events in the first game at 540x960, from the reply that seated the player to the result");
        if (waited.Count < FewestEvents)
            throw new InvalidOperationException($"The trace holds {waited.Count} socket events of a whole game, fewer than {FewestEvents}.");
        Report.Figure("message_latency_ms", waited.Median(),
            "From a socket event's arrival to the frame that took it in, the median over those events, in ms:");
        Report.Figure("message_latency_max_ms", waited.Max(), "The same, the longest, in ms:");
    }

    // A noisy figure: its samples and their spread are printed above it.
    static void Median(string name, List<double> samples, string format, string counted)
    {
        Report.Note($"Samples: {string.Join(", ", samples.Select(sample => string.Format(CultureInfo.InvariantCulture, format, sample)))}"
            + $"; spread {samples.Max() - samples.Min():F2}");
        Report.Figure(name, samples.Median(), counted);
    }

    // The machine's load averages over 1, 5 and 15 minutes, and its cores: what else shared it.
    static string Load() =>
        $"{string.Join(", ", File.ReadAllText("/proc/loadavg").Split(' ')[..3])} on {Environment.ProcessorCount} cores";

    // Memory that the lobby takes as it opens is not what the games have left behind.
    static double ResidentAfterSettling(RunningGame game)
    {
        Thread.Sleep(Settling);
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

    enum Table
    {
        ForTwo = 2,
        ForFour = 4,
    }

    sealed record Game(DateTime Joined, DateTime Board, DateTime Ended)
    {
        /// <summary>The time of each frame from the board to the result, and of none after it.</summary>
        public List<double> Frames(RunningGame game) =>
            [.. game.Frames(Board).Where(frame => frame.Began <= Ended).Select(frame => frame.Ms)];
    }

    sealed record Turn(double CpuPercent, double FramesASecond, double Seconds, double WatchedAfter);
}
