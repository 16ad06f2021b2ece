/*
 * Registers the account screens and popups with a context and ties three server signals to the
 * commands that answer them. Bind pairs each view type with its mediator, mostly under a panel
 * name. The signals are taken from the context itself, so it must be able to supply ServerSignals
 * by the time Bind is called.
 */
namespace Tarvelo.Client.Account;

static class AccountBindings
{
    public static void Bind(Context context)
    {
        context.Panel<ProfileScreenView, ProfileScreenMediator>(PanelNames.ProfileScreen);
        context.Panel<AvatarSelectionPopupView, AvatarSelectionPopupMediator>(PanelNames.AvatarSelectionPopup);
        context.Panel<ReferAndEarnScreenView, ReferAndEarnScreenMediator>(PanelNames.ReferAndEarnScreen);
        context.Panel<ReferralHistoryScreenView, ReferralHistoryScreenMediator>(PanelNames.ReferralHistoryScreen);
        context.Panel<LeaderboardScreenView, LeaderboardScreenMediator>(PanelNames.LeaderboardScreen);
        context.Panel<BadgePopupView, BadgePopupMediator>(PanelNames.BadgePopup);
        context.Panel<SettingScreenView, SettingScreenMediator>(PanelNames.SettingScreen);
        context.Panel<AboutUsPopupView, AboutUsPopupMediator>(PanelNames.AboutUsPopup);
        // This pair is bound without a panel name, so unlike its neighbours it has none of the
        // PanelNames by which to be opened.
        context.Mediate<LanguageChangeView, LanguageChangeMediator>();
        context.Panel<HowToPlayScreenView, HowToPlayScreenMediator>(PanelNames.HowToPlayScreen);
        context.Panel<ReportPopupView, ReportPopupMediator>(PanelNames.ReportPopup);
        context.Panel<HelpDeskPopupView, HelpDeskPopupMediator>(PanelNames.HelpDeskPopup);
        context.Panel<OurGamesPopupView, OurGamesPopupMediator>(PanelNames.OurGamesPopup);

        // The commands must listen on the same ServerSignals instance that the mediators dispatch
        // on, hence the lookup in the context.
        var server = context.Get<ServerSignals>();
        context.On(server.GetReferralDeatils).Run<ReferDetailsCommand>();
        context.On(server.GetRefferalHistory).Run<RefferalHistoryRequestCommand>();
        context.On(server.GetLeaderboard).Run<LeaderboardRequestCommand>();
    }
}
