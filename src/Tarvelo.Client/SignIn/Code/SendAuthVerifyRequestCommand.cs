/*
 * Sends the one-time code to the server and acts on the reply. A session with an access token
 * signs the player in: events are logged, the session is stored and the Login signal starts what
 * follows. Any other reply opens an alert. Both ways dispatch RefershOtp, which ends the busy
 * state of the code entry screen.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.SignIn;

sealed class SendAuthVerifyRequestCommand(IBackendService backend, IAuthService auth, IUserModel user, IAppflyerService attribution,
    IFacebookService social, IFireBaseEventsService appAnalytics, IOneSignalService push, AppSignals app, PanelSignals panels,
    ViewSignals views) : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(SendAuthVerifyRequestCommand));
        PostUnauthorized(RestEndpoint.AuthVerify, Arg<AuthVerifyRequestVo>(), reply =>
        {
            // Data without a token counts as a refusal too.
            if (reply.TryGetData<AuthVerifyResponseVo>(out var session) && session.accessToken.Length > 0)
                SignIn(session);
            else
                Refuse(reply);
        });
    }

    void SignIn(AuthVerifyResponseVo session)
    {
        app.ShowLoading.Dispatch();
        attribution.CompleteRegistration();
        social.LogEvent("af_complete_registration", false, 0);
        appAnalytics.LogEvent("af_complete_registration", false, 0);
        // LoginScreenMediator set this to "0" when the number was submitted.
        push.AddEvents("tutorial_status", "1");
        Debugger.Log("Auth verify was successful");
        // The token and the user id are stored before Login is dispatched, so that its listeners
        // find them.
        auth.SaveAccessToken(session.accessToken);
        user.User.userId = session.userId;
        app.Login.Dispatch();
        views.RefershOtp.Dispatch();
    }

    // The server's words say what went wrong: a wrong code, or a lock-out and when it ends.
    void Refuse(ResponseVo reply)
    {
        Debugger.LogWarning($"Returned: {reply}");
        views.RefershOtp.Dispatch();
        // A lock-out changes only the title and the button text; the description is the server's
        // message, or a fixed text if that is empty.
        var lockedOut = reply.statusCode == StatusCode.TooManyRequests;
        panels.OpenPanel.Dispatch(new AlertPopupVo
        {
            Title = lockedOut ? T("Too many tries") : T("Could not sign in"),
            Description = string.IsNullOrEmpty(reply.message) ? T("Failed verify OTP") : reply.message,
            ButtonText = lockedOut ? T("OK") : T("Retry"),
        });
    }
}
