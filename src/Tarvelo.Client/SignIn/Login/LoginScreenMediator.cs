/*
 * Connects the login screen to the services behind it. A submitted number is checked, counted in
 * the analytics and passed to AuthInit, whose command asks for the code and opens the next screen.
 */
namespace Tarvelo.Client.SignIn;

sealed class LoginScreenMediator(LoginScreenView view, MRV_ILoginService loginService, IAppModel app, Settings settings,
    ILinkOpener links, IOneSignalService push, Analytics analytics, ServerSignals server) : Mediator
{
    protected override void OnRegister()
    {
        view.LoginButtonClick += OnLogin;
        view.TermsAndConditionClick += () => links.Open(settings.Links.TermsAndConditions);
        view.NumberWanted += () => loginService.RequestMobileNumber(view.OfferNumber);
        view.ShowVersion(app.GetAppVersion());
        if (settings.BuildConfig.serverOption == ServerOption.LOCAL)
            view.ShowPlayMoneyNotice();
    }

    void OnLogin()
    {
        // The view disables its button for a short number, but the field's Submitted event does
        // not go through the button.
        if (view.MobileNo.Length != LoginScreenView.PHONE_NUMBER_CHARACTER_LIMIT)
        {
            view.ShowProblem(T("Please enter valid information"));
            return;
        }

        // Comes before the dispatch: the busy button makes the view ignore further submits.
        view.ShowLoader();
        push.AddEvents("tutorial_status", "0");
        analytics.Send("af_initiate_registration");
        server.AuthInit.Dispatch(view.MobileNo);
    }
}
