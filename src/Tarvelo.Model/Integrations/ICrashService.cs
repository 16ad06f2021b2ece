namespace Tarvelo.Model.Integrations;

/// <summary>Where features report what should not have happened. No call throws.</summary>
public interface ICrashService
{
    /// <summary>Files a non-fatal report.</summary>
    void CaptureException(Exception exception);

    /// <summary>Leaves a breadcrumb for later reports.</summary>
    void CaptureMessage(string message);

    /// <summary>Files a non-fatal report of a failed request, with the server's correlation id.</summary>
    void CaptureRequestError(string message, string? corId);
}

/// <summary>The crash reporter behind <see cref="ICrashService"/>.</summary>
public interface ICrashlyticsServiceProvider
{
    void Log(string message);

    void LogException(Exception exception);

    void SetCustomKey(string key, string value);

    void SetUserIdentifier(string userId);
}
