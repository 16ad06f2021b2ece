namespace Tarvelo.Client.SignIn;

sealed class CheckCredentialsCommand(IAuthService auth, IAppModel appModel, ICoroutineProvider jobs, Analytics analytics,
    AppSignals app, PanelSignals panels) : Command
{
    protected override void Execute()
    {
        Retain();
        jobs.StartCoroutine(AfterTheFirstFrame());
    }

    // The chain runs before the first frame, which shows the splash screen and can do without deciphering the stored sign-in
    // and making the first request: they come in the frame after it.
    IEnumerable<Wait> AfterTheFirstFrame()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        Check();
        Release();
    }

    void Check()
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
