/*
 * Registers the shell's shared services, the mediators of its views and the panels that go by a
 * name. To open a panel, a request is dispatched whose Name PanelManagerMediator looks up in
 * PanelCatalog; a name that is not found there is logged and nothing opens.
 */
namespace Tarvelo.Client.Shell;

static class ShellBindings
{
    public static void Bind(Context context)
    {
        context.Share<PanelCatalog>();
        context.Share<ILocalizationService, LocalizationService>();
        context.Share<IFileService, FileService>();
        context.Share<ILinkOpener, LinkOpener>();
        context.Share<Sounds>();
        context.Share<LowBalanceDialogs>();
        context.Share<SupportChat>();
        // NoticeMediator listens to the one instance it is given, so whoever calls Show needs that
        // same instance.
        context.Share<Notifications>();

        context.Mediate<PanelManager, PanelManagerMediator>();
        context.Mediate<AudioManager, AudioManagerMediator>();
        context.Mediate<AppManager, AppManagerMediator>();
        context.Mediate<NoticeLayer, NoticeMediator>();
        context.Mediate<VideoFrame, VideoFrameMediator>();
        context.Mediate<ScrollbleAnimationView, ScrollbleAnimationMediator>();

        context.Panel<FooterPanelView, FooterPanelMediator>(PanelNames.FooterPanel);
        context.Panel<AlertPopupView, AlertPopupMediator>(PanelNames.AlertPopup);
        context.Panel<ConfirmationPopupView, ConfirmationPopupMediator>(PanelNames.ConfirmationPopup);
        context.Panel<InputFieldPopupView, InputFieldPopupMediator>(PanelNames.InputFieldPopup);
        context.Panel<ScrollablePopupView, ScrollablePopupMediator>(PanelNames.ScrollablePopup);
        context.Panel<LoadingPopupView, LoadingPopupMediator>(PanelNames.LoadingPopUp);
        // LinkSheetVo passes this same constant to its base, which keeps the request and the
        // registration in step. The share sheet does likewise.
        context.Panel<LinkSheetView, LinkSheetMediator>(LinkSheetView.PanelName);
        context.Panel<ShareSheetView, ShareSheetMediator>(ShareSheetView.PanelName);

        context.Panel<PlayFreeScreenView, EmptyPanelMediator>(PanelNames.PlayFreeScreen);
        context.Panel<LanguageScreenView, EmptyPanelMediator>(PanelNames.LanguageScreen);
        context.Panel<SpinnerPopupView, EmptyPanelMediator>(PanelNames.SpinnerPopup);
        // From here on the views get a mediator but no panel name.
        context.Mediate<ClassicLudoScreenView, EmptyPanelMediator>();
        context.Mediate<TournamentsScreenView, EmptyPanelMediator>();
        context.Mediate<PredefineTextPanelView, EmptyPanelMediator>();
        context.Mediate<GameSchedulePopupView, EmptyPanelMediator>();
    }
}
