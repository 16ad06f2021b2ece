/*
 * Registers the integration services, and the banner popup with its mediator, in the given
 * context. Most are bound by interface, so callers do not depend on the class chosen here. The
 * crash reporter is then requested at once, because its constructor is what subscribes to the
 * stage's log.
 */
namespace Tarvelo.Client.Integrations;

static class IntegrationsBindings
{
    /// <summary>Call once the stage, its platform and clock, and the settings are bound.</summary>
    public static void Bind(Context context)
    {
        context.Share<Journals>();
        context.Share<IAppflyerService, AppflyerService>();
        context.Share<IFacebookService, FacebookService>();
        context.Share<IFireBaseEventsService, FireBaseEventsServiceProvider>();
        context.Share<Analytics>();
        context.Share<EntryFeeEvents>();
        context.Share<ICrashlyticsServiceProvider, CrashlyticsServiceProvider>();
        context.Share<ICrashService, CrashService>();
        context.Share<IOneSignalService, OneSignalService>();
        context.Share<ToastMessage>();
        context.Share<UniWeb>();

        context.Share<DeepLinkRouter>();
        context.Share<LocalSmsInbox>();
        // These two are kept to this context, unlike the other services here.
        context.Share<MRV_ILoginService, MRV_LoginService>(crossContext: false);
        context.Share<MRV_IUpdateService, MRV_UpdateService>(crossContext: false);
        // Reads the settings during binding, which is why they have to be bound beforehand; every
        // build option but this one gets the landing version.
        if (context.Get<Settings>().BuildConfig.BuildOption == BuildOption.PLAYSTORE_Lite)
            context.Share<IInAppUpdateService, PlayStoreInAppUpdateService>();
        else
            context.Share<IInAppUpdateService, LandingInAppUpdateService>();

        context.Panel<InappBannerPopupView, InappBannerPopupMediator>(PanelNames.InappBannerPopup);

        // Made now, so that it hears the log from the start.
        context.Get<ICrashlyticsServiceProvider>();
    }
}
