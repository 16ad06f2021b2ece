/*
 * Ties the code entry screen to the login service and the server signals. A code that is typed, or
 * handed over by the service's listener, ends in Verify, which sends it out with the number and a
 * description of the device.
 */
namespace Tarvelo.Client.SignIn;

sealed class EnterOTPScreenMediator(EnterOTPScreenView view, MRV_ILoginService loginService, IAppModel app, ServerSignals server,
    PanelSignals panels, ViewSignals views) : Mediator
{
    protected override void OnRegister()
    {
        view.VerifyClick += Verify;
        // The command behind AuthInit also dispatches a new EnterOTPScreenVo, besides asking for
        // another code.
        view.ResendClick += () => server.AuthInit.Dispatch(view.MobileNo);
        view.BackClick += () => panels.OpenScreen(PanelNames.LoginScreen);
        Listen(views.RefershOtp, () => view.IsVerifying = false);
        loginService.BindOtpListener(view.AutoVerify);
    }

    /// <summary>
    /// Delegates made from the same method and view compare equal, so this can match the one bound
    /// in OnRegister.
    /// </summary>
    protected override void OnRemove() => loginService.UnbindOtpListener(view.AutoVerify);

    void Verify()
    {
        // Set before the dispatch, because AutoVerify ignores codes while it is true.
        view.IsVerifying = true;
        server.AuthVerify.Dispatch(new AuthVerifyRequestVo
        {
            mobileNo = view.MobileNo,
            otp = view.Otp,
            appVersion = app.GetAppVersion(),
            devices = DeviceInformation.Read(),
        });
    }
}
