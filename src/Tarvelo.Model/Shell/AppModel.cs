namespace Tarvelo.Model.Shell;

public interface IAppModel
{
    /// <summary>True when this run signed in with the stored token.</summary>
    bool IsAutoLoggedIn { get; set; }

    void AddConsoleLog(string line);

    /// <summary>The last log lines, oldest first and without secrets, for a problem report.</summary>
    List<string> GetConsoleData();

    string GetAppVersion();
}

public sealed class AppModel : IAppModel, IPlayerData
{
    const int Max = 30;

    // Locked because background file and socket work logs too.
    readonly Queue<string> lines = new(Max);

    public bool IsAutoLoggedIn { get; set; }

    public void AddConsoleLog(string line)
    {
        lock (lines)
        {
            if (lines.Count == Max)
                lines.Dequeue();
            lines.Enqueue(line);
        }
    }

    public List<string> GetConsoleData()
    {
        List<string> held;
        lock (lines)
            held = [.. lines];

        Log.Info($"{held.Count}");
        return held.ConvertAll(Redaction.Scrub);
    }

    /// <summary>One player's log lines must not go out in the next one's report.</summary>
    public void Clear()
    {
        lock (lines)
            lines.Clear();
    }

    public string GetAppVersion() => typeof(AppModel).Assembly.GetName().Version!.ToString(3);
}
