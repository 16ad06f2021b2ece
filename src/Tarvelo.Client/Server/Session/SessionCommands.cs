namespace Tarvelo.Client.Server;

sealed class LogoutCommand(Context context, IAuthService auth, ISocketService socket, GameSignals game, PanelSignals panels) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(LogoutCommand));
        auth.Logout();
        socket.Disconnect();

        // Has a command only while a game is open.
        game.CloseGame.Dispatch();

        // A reply that is still on its way is dropped, so it will not hide the spinner.
        panels.HideSpinner.Dispatch();
        panels.ClearAllLayers.Dispatch();
        foreach (var data in context.Created<IPlayerData>())
            data.Clear();
        panels.OpenPanel.Dispatch(new ScreenVo(PanelNames.LoginScreen));
    }
}

sealed class ForceLogoutPopupCommand(PanelSignals panels) : Command
{
    protected override void Execute() => panels.OpenPanel.Dispatch(new AlertPopupVo
    {
        Title = T("Logged Out!"),
        Description = Describe(Arg<ForceLogoutResVo>().cause),
        ButtonText = T("Ok"),
    });

    // Our own causes are translated; the server's is shown as it came.
    static Phrase Describe(string cause) => cause switch
    {
        "" => T("Please login again!"),
        AuthService.UnusableTokenCause => T("You have been logged out due to unauthorized request."),
        _ => cause,
    };
}

sealed class LoginErrorCommand(ICrashService crash, IUserModel user, AppSignals app) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(LoginErrorCommand));
        crash.CaptureException(new Exception($"{user.User.userId} couldn't login the application"));
        app.Logout.Dispatch();
    }
}

sealed class OpenPanelListenerCommand(AudioSignals audio, IAudioModel clips) : Command
{
    protected override void Execute()
    {
        if (Arg<IPanelVo>().Name != PanelNames.SplashScreen)
            audio.PlaySfx.Dispatch(clips.ButtonClick);
    }
}
