/*
 * Removes the popup on its close click and hands it the video link from the config, with a toast
 * if there is none.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentRulesPopupMediator(TournamentRulesPopupView view, IConfigModel config, PanelSignals panels, ToastMessage toast)
    : Mediator
{
    protected override void OnRegister()
    {
        view.CloseButtonClick += () => panels.RemovePanel.Dispatch(view);
        view.VideoLink = config.AppData?.videoLinks.tournament ?? "";
        if (view.VideoLink == "")
            toast.Show(T("Video Coming Soon"));
    }
}
