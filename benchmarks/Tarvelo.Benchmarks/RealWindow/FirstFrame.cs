namespace Tarvelo.Benchmarks.RealWindow;

/// <summary>
/// From the start of the process to the first frame on screen, for the game and for an empty window in turns: the game on an
/// empty data folder, and on that of a player who has signed in before.
/// </summary>
static class FirstFrame
{
    const int Starts = 11;
    static readonly TimeSpan Pause = TimeSpan.FromSeconds(0.5);

    public static void Measure(Builds builds, Display display)
    {
        using var returning = new TempFolder();
        using (var first = new RunningGame(builds, display))
        {
            first.Play("sign-in");
            first.Close();
            Directory.Delete(Path.Combine(first.DataFolder, "logs"), recursive: true);
            RunningGame.Copy(first.DataFolder, returning.Path);
        }

        List<double> empty = [], fresh = [], signedIn = [];
        for (var i = 0; i < Starts; i++)
        {
            var started = DateTime.UtcNow;
            empty.Add((DateTimeOffset.Parse(display.Command(builds.EmptyWindow).Run()).UtcDateTime - started).TotalMilliseconds);

            // In turns, since a start that follows a game's ending is slower: the system is still taking that game apart.
            if (i % 2 == 0)
                fresh.Add(Start(null));
            signedIn.Add(Start(returning.Path));
            if (i % 2 == 1)
                fresh.Add(Start(null));
        }

        Report.Note($"First frame, median of {Starts}: {fresh.Median():F0} ms, {signedIn.Median():F0} ms signed in, and "
            + $"{empty.Median():F0} ms for an empty window");
        Report.Figure("first_frame_ratio", fresh.Median() / empty.Median(),
            "The median time from start to first frame on an empty data folder, over that of an empty window:");
        Report.Figure("returning_first_frame_ratio", signedIn.Median() / empty.Median(),
            "The same for a player who signed in before:");

        double Start(string? from)
        {
            double ms;
            using (var running = new RunningGame(builds, display, from))
                ms = (running.WhenLogged("The first frame is drawn.") - running.Started).TotalMilliseconds;
            Thread.Sleep(Pause);
            return ms;
        }
    }
}
