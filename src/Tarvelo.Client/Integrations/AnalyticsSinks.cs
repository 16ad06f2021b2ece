/*
 * Implements the event services behind their interfaces by writing to the local journal. The
 * attribution and app services share one events file and are told apart by the sink name on each
 * entry, while the social service discards its calls. The app service also passes the user and
 * custom keys on to the crash reporter, so that later reports carry them.
 */
using System.Text.Json.Nodes;

namespace Tarvelo.Client.Integrations;

sealed class AppflyerService(Journals journals) : IAppflyerService
{
    const string Sink = "attribution";

    /// <summary>
    /// Without an event value paramValue is ignored, and the journal writes an empty set of values.
    /// </summary>
    public void CustomEvent(string name, bool containsEventValue, long paramValue) =>
        journals.AddEvent(Sink, name, containsEventValue ? Values("af_price", paramValue) : null);

    public void Login()
    {
        Debugger.Log(DebugType.Service, "Attribution login triggered");
        journals.AddEvent(Sink, "af_login");
    }

    public void CompleteRegistration() => journals.AddEvent(Sink, "af_complete_registration");

    public void SendRevenueEvent(long paramValue) => journals.AddEvent(Sink, "af_purchase", Values("af_revenue", paramValue));

    /// <summary>
    /// The amount is written twice, as text: 50 under "af_price" gives "Amount" and "af_price" both
    /// as "50".
    /// </summary>
    static JsonObject Values(string amountKey, long amount) =>
        new() { ["Amount"] = $"{amount}", ["af_currency"] = "INR", [amountKey] = $"{amount}" };
}

/// <summary>The social network is told nothing.</summary>
sealed class FacebookService : IFacebookService
{
    public void LogEvent(string name, bool containsEventValue, long paramValue)
    {
    }
}

sealed class FireBaseEventsServiceProvider(Journals journals, ICrashlyticsServiceProvider crashReporter) : IFireBaseEventsService
{
    const string Sink = "app";

    public void LogEvent(string name, bool containsEventValue, long paramValue) =>
        journals.AddEvent(Sink, name, containsEventValue ? new JsonObject { ["Amount"] = paramValue } : null);

    public void PurchaseEvent(long paramValue) =>
        journals.AddEvent(Sink, "purchase", new JsonObject { ["currency"] = "INR", ["value"] = paramValue });

    public void SetUserId(string userId)
    {
        crashReporter.SetUserIdentifier(userId);
        journals.AddEvent(Sink, "set_user_id", new JsonObject { ["userId"] = userId });
    }

    public void SetCustomKey(string key, string? value)
    {
        // A key or value that is null or empty is dropped, so an earlier value for that key stays.
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            crashReporter.SetCustomKey(key, value);
    }
}
