/*
 * Collects breadcrumbs, custom keys and the user as the app runs, and adds them to the crash
 * journal's entry when an exception is logged. The constructor hooks Log and LogException to the
 * stage's log, and Dispose unhooks them. One lock covers the breadcrumbs and keys, so a report
 * sees them unchanged while it is written.
 */
using System.Text.Json.Nodes;

namespace Tarvelo.Client.Integrations;

/// <summary>
/// Writes each report with who was playing and the latest breadcrumbs. It also takes the log's breadcrumbs and the exceptions
/// that the engine swallows, which may come from any thread.
/// </summary>
sealed class CrashlyticsServiceProvider : ICrashlyticsServiceProvider, IPlayerData, IDisposable
{
    const int MostBreadcrumbs = 40;
    const int LongestBreadcrumb = 400;
    const int LongestText = 8000;

    readonly Journals journals;
    readonly LogBook log;
    readonly Lock gate = new();
    readonly Queue<string> breadcrumbs = new();
    readonly JsonObject keys = [];
    string user = "";

    public CrashlyticsServiceProvider(Journals journals, Stage stage)
    {
        this.journals = journals;
        log = stage.Log;
        log.BreadcrumbLeft += Log;
        log.ExceptionSwallowed += LogException;
    }

    public void Log(string message)
    {
        lock (gate)
        {
            breadcrumbs.Enqueue(message.GetSubString(LongestBreadcrumb));
            // Each message adds one and drops at most one, so the 41st pushes out the oldest.
            if (breadcrumbs.Count > MostBreadcrumbs)
                breadcrumbs.Dequeue();
        }
    }

    public void LogException(Exception exception)
    {
        lock (gate)
        {
            // The keys are cloned because a JSON node can have only one parent. Breadcrumbs are
            // scrubbed here, not when they are queued.
            journals.Crashes.Append(new JsonObject
            {
                ["message"] = Redaction.Scrub(exception.Message.GetSubString(LongestText)),
                ["exception"] = Redaction.Scrub(exception.ToString().GetSubString(LongestText)),
                ["user"] = user,
                ["keys"] = keys.DeepClone(),
                ["breadcrumbs"] = new JsonArray([.. breadcrumbs.Select(Redaction.Scrub)]),
            });
        }
    }

    public void SetCustomKey(string key, string value)
    {
        // "12345" would be kept as "***45".
        lock (gate)
            keys[key] = key == "MobileNumber" ? Journals.Masked(value) : value;
    }

    public void SetUserIdentifier(string userId) => user = userId;

    public void Clear()
    {
        // Breadcrumbs are kept when the player's data is cleared.
        lock (gate)
        {
            user = "";
            keys.Clear();
        }
    }

    public void Dispose()
    {
        log.BreadcrumbLeft -= Log;
        log.ExceptionSwallowed -= LogException;
    }
}
