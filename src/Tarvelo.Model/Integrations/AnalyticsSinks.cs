namespace Tarvelo.Model.Integrations;

/// <summary>The attribution sink. Features send through <see cref="Analytics"/>, unless an event is for this sink alone.</summary>
public interface IAppflyerService
{
    void CustomEvent(string name, bool containsEventValue, long paramValue);

    /// <summary>Sends "af_login".</summary>
    void Login();

    /// <summary>Sends "af_complete_registration".</summary>
    void CompleteRegistration();

    /// <summary>Sends "af_purchase" with its revenue.</summary>
    void SendRevenueEvent(long paramValue);
}

/// <summary>The social network's sink.</summary>
public interface IFacebookService
{
    void LogEvent(string name, bool containsEventValue, long paramValue);
}

/// <summary>The app-analytics sink, which also tells the crash reporter who is playing.</summary>
public interface IFireBaseEventsService
{
    void LogEvent(string name, bool containsEventValue, long paramValue);

    /// <summary>Logs the sink's own purchase event.</summary>
    void PurchaseEvent(long paramValue);

    void SetUserId(string userId);

    /// <summary>Sets a key of every later crash report; does nothing when the key or the value is empty.</summary>
    void SetCustomKey(string key, string? value);
}
