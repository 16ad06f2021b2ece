/*
 * Shows the games from the configuration, or an empty list when there are none, and answers a
 * click on one by opening its download link or, if it cannot be downloaded yet, with a toast.
 */
namespace Tarvelo.Client.Account;

sealed class OurGamesPopupMediator(OurGamesPopupView view, PanelSignals panels, IConfigModel config, ILinkOpener links, ToastMessage toast)
    : Mediator
{
    protected override void OnRegister()
    {
        view.CloseButtonClick += () => panels.RemovePanel.Dispatch(view);
        view.GameClick += game =>
        {
            if (game.canDownload)
                links.Open(game.downloadLink);
            else
                toast.Show(T("Thank you for registering! You will be notified on release."));
        };
        view.ShowGames(config.AppData?.ourGames ?? []);
    }
}
