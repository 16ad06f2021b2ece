using Tarvelo.Client.Lobby;

namespace Tarvelo.Tests.Journeys;

/// <summary>Everything that can befall a link, an app or a server, at moments drawn by chance.</summary>
sealed class Mishaps(Journey app, Random random, Action serverRestarted)
{
    readonly DateTimeOffset began = app.Time.GetUtcNow();
    readonly List<string> history = [];
    readonly List<(DateTimeOffset Killed, DateTimeOffset Back, DateTimeOffset SearchEnds)> absences = [];
    DateTimeOffset mendAt;

    public bool IsLinkSound => !app.Wire.IsOffline && !app.Wire.IsHolding;

    DateTimeOffset Now => app.Time.GetUtcNow();

    /// <summary>Call it before every frame.</summary>
    /// <param name="secondsApart">The mean time from one mishap to the next; infinite for none.</param>
    /// <returns>Whether one happened.</returns>
    public bool Step(double secondsApart)
    {
        if (!IsLinkSound && Now >= mendAt)
            (app.Wire.IsOffline, app.Wire.IsHolding) = (false, false);
        if (random.NextDouble() >= app.FrameTime.TotalSeconds / secondsApart)
            return false;

        var when = $"{(Now - began).TotalSeconds:F1} s on {app.Get<IPanelModel>().CurrentScreen}";
        history.Add($"{when}: {Strike()}");
        return true;
    }

    public override string ToString() => string.Join("\n", history.TakeLast(8));

    /// <summary>
    /// Whether the app that last showed a game was killed before it could hear what the server did to that game at a moment: the
    /// moment fell while it was closed, or it was not connected on a working link for long enough in between.
    /// A search that the server has dropped says so when its countdown ends, and not before: a kill that cut it short left what
    /// happened to it unheard until then.
    /// </summary>
    public bool WentUnheard(DateTimeOffset moment, DateTimeOffset lastShown, IReadOnlyList<(DateTimeOffset From, DateTimeOffset To)> sound) =>
        absences.Any(absence => absence.Killed >= lastShown && !sound.Any(span =>
            Min(span.To, absence.Killed) - Max(span.From, Max(moment, absence.SearchEnds)) >= TimeSpan.FromSeconds(5)));

    DateTimeOffset SearchEnds() =>
        app.Get<PanelManager>().Panels.OfType<JoinWaitingScreenView>().FirstOrDefault() is { IsDestroyed: false } search
            ? Now + TimeSpan.FromSeconds(Math.Max(0, search.SearchTimer))
            : DateTimeOffset.MinValue;

    static DateTimeOffset Min(DateTimeOffset a, DateTimeOffset b) => a < b ? a : b;

    static DateTimeOffset Max(DateTimeOffset a, DateTimeOffset b) => a > b ? a : b;

    string Strike()
    {
        var seconds = (float)Math.Round(Math.Pow(random.NextDouble(), 3) * 20, 1);
        switch (random.Next(100))
        {
            case < 20:
                app.Wire.Cut();
                return "cut";
            case < 32:
                app.Wire.Silence();
                return "silence";
            case < 47:
                (app.Wire.IsOffline, mendAt) = (true, Now.AddSeconds(seconds));
                return $"offline for {seconds} s";
            case < 67:
                (app.Wire.IsHolding, mendAt) = (true, Now.AddSeconds(seconds));
                return $"burst after {seconds} s";
            case < 85:
                app.Wire.Latency = TimeSpan.FromMilliseconds(random.Next(3) * random.Next(400));
                return $"delay of {app.Wire.Latency.TotalMilliseconds} ms";
            case < 87 when app.Get<IPanelModel>().CurrentScreen is PanelNames.GameplayScreen or PanelNames.JoinWaitingScreen:
                app.Back();
                return "back key";
            case < 88 when app.Backend.Tournaments.All() is [{ IsActive: true } tournament]:
                app.Backend.Tournaments.Terminate(tournament.Id);
                return "tournament called off";
            case < 99:
                var (killedAt, searchEnds) = (Now, SearchEnds());
                app.Restart(awaySeconds: seconds);
                absences.Add((killedAt, Now, searchEnds));
                return $"killed for {seconds} s";
            default:
                app.RestartServer();
                serverRestarted();
                return "server restarted";
        }
    }
}
