/*
 * Runs the settings screen: it saves the switches, opens web pages and asks before logging out or
 * quitting. OnRegister ties the view's events to models, signals and links, and OnStart fills in
 * the version and the stored switch states. Switching the language does not touch the view here;
 * LanguageChangeMediator repaints on LanguageChanged.
 */
namespace Tarvelo.Client.Account;

sealed class SettingScreenMediator(SettingScreenView view, PanelSignals panels, AppSignals app, IAppModel appModel, IAudioModel audio,
    AudioSignals audioSignals, ILocalizationService languages, Settings settings, ILinkOpener links, Analytics analytics,
    IPlatform platform) : Mediator
{
    protected override void OnRegister()
    {
        view.BackClick += () =>
        {
            Log.Info("Close Button");
            panels.Back.Dispatch();
        };
        // The model holds muted and the switch holds on, so the value is inverted: switching on
        // stores false and dispatches that same false. The assignment runs before Dispatch, so
        // listeners already find the new state in the model.
        view.Sound.Toggled += on => audioSignals.SetSoundMute.Dispatch(audio.IsSoundMuted = !on);
        view.Music.Toggled += on => audioSignals.SetMusicMute.Dispatch(audio.IsMusicMuted = !on);
        view.Vibration.Toggled += on => audioSignals.SetVibrate.Dispatch(audio.Isvibration = on);
        view.LanguageButtonClick += SwitchLanguage;
        view.PageClick += OpenPage;
        view.SocialClick += OpenSocialPage;
        view.LogoutButtonClick += () => Confirm(T("LOGOUT"), T("Are you sure you want to log out?"), () =>
        {
            app.Logout.Dispatch();
            analytics.Send("af_logout");
        });
        view.QuitButtonClick += () => Confirm(T("QUIT"), T("Are you sure you want to quit?"), () =>
        {
            // Sent before Quit, which may leave no later chance to send it.
            analytics.Send("af_quit");
            platform.Quit();
        });
    }

    protected override void OnStart()
    {
        view.ShowVersion(appModel.GetAppVersion());
        (view.Sound.IsOn, view.Music.IsOn, view.Vibration.IsOn) = (!audio.IsSoundMuted, !audio.IsMusicMuted, audio.Isvibration);
    }

    /// <summary>
    /// Picks the first language that is not the current one: with English and Hindi it flips
    /// between them. With no other language Find gives null and nothing changes.
    /// </summary>
    void SwitchLanguage()
    {
        var current = languages.GetCurrentLanguage();
        if (languages.GetAllLanguages().Find(language => language != current) is { } other)
            languages.SetLanguage(other);
    }

    /// <summary>
    /// The last arm catches everything else, so a new SitePage value would open the refund page
    /// until it gets an arm of its own.
    /// </summary>
    void OpenPage(SitePage page) => links.Open(page switch
    {
        SitePage.AboutUs => settings.Links.AboutUs,
        SitePage.PrivacyPolicy => settings.Links.PrivacyPolicy,
        SitePage.TermsAndConditions => settings.Links.TermsAndConditions,
        _ => settings.Links.RefundAndCancellation,
    });

    void OpenSocialPage(SocialPage page)
    {
        var (address, eventName) = page switch
        {
            SocialPage.Youtube => (settings.Links.youtubeURL, "af_youtube"),
            SocialPage.Instagram => (settings.Links.instagramURL, "af_instagram"),
            SocialPage.Facebook => (settings.Links.facebookURL, "af_facebook"),
            SocialPage.Twitter => (settings.Links.twitterURL, "af_twitter"),
            _ => (settings.Links.sharechatURL, "af_sharechat"),
        };
        links.Open(address);
        analytics.Send(eventName);
    }

    /// <summary>
    /// The action runs only on yes; no opens the settings screen again.
    /// </summary>
    void Confirm(Phrase title, Phrase question, Action confirmed) => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = title,
        Description = question,
        YesButtonText = T("YES"),
        NoButtonText = T("NO"),
        CancelButtonShow = true,
        OnYesButtonClick = confirmed,
        OnNoButtonClick = () => panels.OpenScreen(PanelNames.SettingScreen),
    });
}
