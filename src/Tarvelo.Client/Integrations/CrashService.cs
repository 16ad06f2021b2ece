/*
 * Passes exceptions, messages and failed requests to the crash reporter, logging each one first.
 */
namespace Tarvelo.Client.Integrations;

sealed class CrashService(ICrashlyticsServiceProvider crashlyticsService) : ICrashService
{
    public void CaptureException(Exception exception) => Guard(() =>
    {
        Debugger.LogError(DebugType.Service, $"CrashService:CaptureException {exception}");
        crashlyticsService.LogException(exception);
    });

    public void CaptureMessage(string message) => Guard(() =>
    {
        Debugger.Log(DebugType.Service, $"CrashService:CaptureMessage {message}");
        crashlyticsService.Log(message);
    });

    public void CaptureRequestError(string message, string? corId) => Guard(() =>
    {
        Debugger.LogError(DebugType.Service, $"CrashService:CaptureRequestError {message}");
        // The exception is made only to carry the text and is never thrown, so it has no stack
        // trace.
        crashlyticsService.LogException(new Exception($"{message} corId:{corId}"));
    });

    /// <summary>
    /// A failure while reporting is logged and goes no further, so callers need no handling of
    /// their own.
    /// </summary>
    static void Guard(Action report)
    {
        try
        {
            report();
        }
        catch (Exception failure)
        {
            Debugger.LogError(DebugType.Service, $"Crash service failed {failure}");
        }
    }
}
