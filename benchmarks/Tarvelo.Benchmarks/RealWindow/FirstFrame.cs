namespace Tarvelo.Benchmarks.RealWindow;

/// <summary>From the start of the process to the first frame on screen, for the game and for an empty window in turns.</summary>
static class FirstFrame
{
    const int Starts = 11;

    public static void Measure(Builds builds, Display display)
    {
        List<double> empty = [], game = [];
        for (var i = 0; i < Starts; i++)
        {
            var started = DateTime.UtcNow;
            empty.Add((DateTimeOffset.Parse(display.Command(builds.EmptyWindow).Run()).UtcDateTime - started).TotalMilliseconds);

            using var running = new RunningGame(builds, display);
            game.Add((running.WhenLogged("The first frame is drawn.") - running.Started).TotalMilliseconds);
        }

        Report.Note($"First frame, median of {Starts}: {game.Median():F0} ms, and {empty.Median():F0} ms for an empty window");
        Report.Figure("first_frame_ratio", game.Median() / empty.Median());
    }
}
