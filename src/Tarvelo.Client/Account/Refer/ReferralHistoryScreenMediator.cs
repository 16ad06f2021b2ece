/*
 * Feeds the referral history list page by page through a Pager, which dispatches
 * GetRefferalHistory to get a page and is told of the outcome by two signals.
 */
namespace Tarvelo.Client.Account;

sealed class ReferralHistoryScreenMediator(ReferralHistoryScreenView view, IHistoryModel history, PanelSignals panels,
    ServerSignals server, ViewSignals views) : Mediator
{
    readonly Pager pager = Pager.Join(history.ReferralHistory, view.List, () => server.GetRefferalHistory.Dispatch(new()));

    protected override void OnRegister()
    {
        view.CloseClick += () =>
        {
            Log.Info("Close Button");
            panels.Back.Dispatch();
        };
        // The model outlives the screen, so rows from an earlier visit are dropped before OnStart
        // begins paging.
        history.ReferralHistory.Clear();
        Listen(views.RefereshRefferalHistory, pager.Refresh);
        Listen(views.PageFailed, pager.Fail);
    }

    protected override void OnStart() => pager.Start();
}
