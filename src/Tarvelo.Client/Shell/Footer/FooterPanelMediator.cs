/*
 * Connects the footer's shortcuts to screens, popups and the leaderboard signal, and asks before
 * quitting on a back click. It also listens to panel requests and removes the footer when a screen
 * asks to go without it.
 */
namespace Tarvelo.Client.Shell;

sealed class FooterPanelMediator(FooterPanelView view, PanelSignals panels, ViewSignals views, IUserModel user, IPlatform platform)
    : Mediator
{
    protected override void OnRegister()
    {
        // This only sets a flag that the view reads in OnStart, so it has to happen before then.
        if (user.User.profile.testUser)
            view.ShowForTestUser();

        view.HomeClick += () => panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
        view.SettingsClick += () => Open("Open settings", PanelNames.SettingScreen);
        view.ReferAndEarnClick += () => Open("Open refer and earn", PanelNames.ReferAndEarnScreen);
        view.LeaderboardClick += views.OpenLeaderboard.Dispatch;
        view.HelpDeskClick += () => panels.OpenPanel.Dispatch(new HelpDeskPopupVo());
        view.BackClick += AskToQuit;
        Listen(panels.OpenPanel, request =>
        {
            // Requests that are not a ScreenVo leave the footer in place, and a destroyed view is
            // not removed again.
            if (request is ScreenVo { ShowFooter: false } && !view.IsDestroyed)
                panels.RemovePanel.Dispatch(view);
        });
    }

    void Open(string logLine, string screen)
    {
        Log.Info(logLine);
        panels.OpenScreen(screen);
    }

    void AskToQuit() => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("QUIT"),
        Description = T("Are You Want to quit ? "),
        YesButtonText = T("YES"),
        NoButtonText = T("NO"),
        CancelButtonShow = true,
        OnYesButtonClick = platform.Quit,
    });
}
