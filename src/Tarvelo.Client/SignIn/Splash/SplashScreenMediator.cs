namespace Tarvelo.Client.SignIn;

sealed class SplashScreenMediator(SplashScreenView view, IAppModel appModel, SupportChat chat, Analytics analytics, AppSignals app,
    ViewSignals views) : Mediator
{
    /// <summary>The bar is only a clock: it knows nothing of how far the login has come.</summary>
    const float SecondsUntilFull = 15;

    protected override void OnRegister()
    {
        if (appModel.IsAutoLoggedIn)
            StartLoading();
        else
            Listen(app.Login, StartLoading);
        Listen(views.ShowContact, view.ShowContact);
        view.ContactClick += chat.Open;
    }

    void StartLoading()
    {
        var delay = appModel.IsAutoLoggedIn ? 2 : 0;
        Jobs.After(delay, () =>
        {
            view.SetLoading(100, SecondsUntilFull - delay);
            analytics.Send("af_splash_screen");
        });
    }
}
