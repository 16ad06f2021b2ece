/*
 * Initializes the login service first, then opens the splash screen.
 */
namespace Tarvelo.Client.SignIn;

sealed class StartAppCommand(MRV_ILoginService loginService, PanelSignals panels) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(StartAppCommand));
        loginService.Initialize();
        panels.OpenScreen(PanelNames.SplashScreen);
    }
}
