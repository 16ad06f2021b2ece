namespace Tarvelo.Client.SignIn;

sealed class CheckCredentialsCommand(IAuthService auth, IAppModel appModel, ICoroutineProvider jobs, Analytics analytics,
    AppSignals app, PanelSignals panels) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(CheckCredentialsCommand));
        if (auth.GetAccessToken().Length == 0 || !auth.IsTokenValid(forceLogout: false))
        {
            jobs.Schedule(2, () => panels.OpenScreen(PanelNames.LoginScreen));
            analytics.Send("af_login_screen");
            return;
        }

        appModel.IsAutoLoggedIn = true;
        app.Login.Dispatch();
        analytics.Send("af_first_screen");
    }
}
