/*
 * Turns push-service calls into JSON entries appended to the journal taken from Journals.Push.
 * Logins, logouts and tags go there, while a subscription id kept in the preferences reaches the
 * server through a signal. The constructor makes sure that the id exists before SyncSubscription
 * can read it.
 */
using System.Text.Json.Nodes;

namespace Tarvelo.Client.Integrations;

/// <summary>A desktop gets no notifications: what the push service would be told goes to a file.</summary>
sealed class OneSignalService : IOneSignalService
{
    /// <summary>
    /// The preference that holds the id as a hyphenated GUID, parsed from 32 random hex digits.
    /// </summary>
    const string IdKey = "OneSignalId";

    readonly JsonLinesFile journal;
    readonly ServerSignals serverSignals;
    readonly Preferences preferences;
    readonly TimeProvider clock;

    public OneSignalService(Journals journals, AppSignals appSignals, ServerSignals serverSignals, Preferences preferences,
        TimeProvider clock, Random random)
    {
        (journal, this.serverSignals, this.preferences, this.clock) = (journals.Push, serverSignals, preferences, clock);
        appSignals.Logout.AddListener(() => Record("logout"));

        // The subscription is made once for a data folder, so its id never changes while a player is signed in.
        if (preferences.GetString(IdKey) == "")
            preferences.SetString(IdKey, Guid.Parse(random.GetHexString(32)).ToString());
        Debugger.Log(DebugType.Service, "Push service initialised");
    }

    /// <summary>
    /// Phone and email are checked separately, so a missing one skips only its own entry. The phone
    /// number is masked before it is recorded.
    /// </summary>
    public void Login(string name, string email, string uniqueId, string phoneNo)
    {
        if (string.IsNullOrEmpty(phoneNo))
            Debugger.LogWarning(DebugType.Service, "Ignoring this as mobile number' can't be null.");
        else
            Record("sms", Journals.Masked(phoneNo));

        if (string.IsNullOrEmpty(email))
            Debugger.LogWarning(DebugType.Service, "Ignoring this as email' can't be null.");
        else
            Record("email", email);

        Debugger.Log(DebugType.Service, $"Push login done for {uniqueId}");
    }

    public void AddEvents(string key, string value) =>
        journal.Append(new JsonObject { ["action"] = "tag", ["key"] = key, ["value"] = value });

    public void TagWithTime(string key) => AddEvents(key, $"{clock.GetUtcNow().ToUnixTimeSeconds()}");

    /// <summary>
    /// A null from the server also differs from the stored id, so a player without one there gets
    /// it dispatched.
    /// </summary>
    public void SyncSubscription(string? idOnServer)
    {
        var id = preferences.GetString(IdKey);
        if (id != "" && id != idOnServer)
            serverSignals.PatchOneSignalId.Dispatch(id);
    }

    void Record(string action, string value = "") => journal.Append(new JsonObject { ["action"] = action, ["value"] = value });
}
