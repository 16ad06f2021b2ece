/*
 * Closes the banner popup on request, and on a tap follows its link, inside the app if it has the
 * app's own scheme and through the link opener otherwise.
 */
namespace Tarvelo.Client.Integrations;

sealed class InappBannerPopupMediator(InappBannerPopupView view, ILinkOpener links, AppSignals app, PanelSignals panels) : Mediator
{
    protected override void OnRegister()
    {
        view.ClosePopup += OnCloseAd;
        view.OpenUrl += OnOpenURL;
    }

    void OnCloseAd() => panels.RemovePanel.Dispatch(view);

    void OnOpenURL(string url)
    {
        if (DeepLink.SchemeOf(url) == DeepLink.AppScheme)
            app.InitiateDeepLinking.Dispatch(url);
        else
            links.Open(url);
        OnCloseAd();
    }
}
