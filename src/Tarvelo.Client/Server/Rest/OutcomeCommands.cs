/*
 * Turns failed, refused or finished server replies into what the player sees and what gets
 * reported. ServerBindings ties each command to one server signal. The unauthorized command is
 * followed in sequence by LogoutCommand, so its hold decides when the logout starts. The
 * maintenance and blocked commands differ only in the phrases they hand to QuitDialogCommand.
 */
namespace Tarvelo.Client.Server;

sealed class HideSpinnerCommand(PanelSignals panels) : Command
{
    protected override void Execute() => panels.HideSpinner.Dispatch();
}

/// <summary>Holds the logout that follows it until the player has read why.</summary>
sealed class UnauthorizedResponseCommand(PanelSignals panels) : Command
{
    protected override void Execute()
    {
        // Held before the dialog opens. Only its button calls Release, which lets the logout go
        // on.
        Retain();
        Debugger.Log(DebugType.Command, nameof(UnauthorizedResponseCommand));
        panels.OpenPanel.Dispatch(new AlertPopupVo
        {
            Title = T("Logged Out"),
            Description = T("Please login again!"),
            ButtonText = T("Login"),
            OnButtonClick = Release,
            NotCancelable = true,
        });
    }
}

sealed class UnsuccessfulResponseCommand(ICrashService crash, IServerModel server) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(UnsuccessfulResponseCommand));
        var request = Arg<RequestVo>();
        var reply = request.Response;
        // Cleared before the reply is written into the report below.
        reply.Data = null;

        var report = $"Request Error: \nEndpoint: {Redaction.Scrub(request.Endpoint)}"
            + $"\nBody: {Redaction.Body(request.Endpoint, request.Data)}";
        // A reply with a corId is reported whatever its status; without one, only the five listed
        // statuses are, and any other is just counted below.
        if (!string.IsNullOrEmpty(reply.corId))
            crash.CaptureRequestError(report, reply.corId);
        else if (reply.statusCode is StatusCode.BadRequest or StatusCode.NotFound or StatusCode.Timeout or StatusCode.ServerError
            or StatusCode.Unknown)
            crash.CaptureException(new Exception($"{report}\nResponse: {reply}"));

        server.RetryConnection--;
    }
}

/// <summary>After a second, a dialog whose only way out is to quit.</summary>
abstract class QuitDialogCommand(Stage stage, ICoroutineProvider jobs, PanelSignals panels, Phrase title, Phrase text) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, GetType().Name);
        jobs.Schedule(1, () => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
        {
            Title = title,
            Description = text,
            YesButtonText = T("Quit"),
            OnYesButtonClick = stage.Platform.Quit,
            NotCancelable = true,
        }));
        // Ends as failed while the dialog is still a second away; its button quits directly and
        // needs no held command.
        Fail();
    }
}

sealed class UnderMaintenanceResponseCommand(Stage stage, ICoroutineProvider jobs, PanelSignals panels)
    : QuitDialogCommand(stage, jobs, panels, T("Under Maintenance"), T("Game is under maintenance. We will be back soon."));

sealed class UserBlockedCommand(Stage stage, ICoroutineProvider jobs, PanelSignals panels)
    : QuitDialogCommand(stage, jobs, panels, T("Error!"), T("Sorry, You have been blocked from Tarvelo!"));
