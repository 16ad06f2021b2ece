/*
 * Shows how a payout went as soon as the status signal brings it, then moves on to the lobby after
 * a short wait.
 */
namespace Tarvelo.Client.Wallet;

sealed class WithdrawalProcessingPopupMediator(
    WithdrawalProcessingPopupView view,
    PanelSignals panels,
    ViewSignals views,
    IPanelModel screens,
    ICoroutineProvider jobs,
    IOneSignalService push) : Mediator
{
    const float ResultSeconds = 3;

    Job? leaving;

    protected override void OnRegister()
    {
        view.BackClick += () => panels.RemoveIfOpen(view);
        Listen(views.RefershWithdrwalStatus, UpdateStatus);
    }

    void UpdateStatus(PaymentStatus status)
    {
        if (status == PaymentStatus.SUCESS)
            push.TagWithTime("last_withdrawal_order");
        view.ShowResult(status);

        // The wait outlives the popup, but does not pull back a player who has gone elsewhere meanwhile.
        var screen = screens.CurrentScreen;
        // A later status starts the wait anew, so that its result is also shown for the full time.
        leaving?.Stop();
        leaving = jobs.Schedule(ResultSeconds, () =>
        {
            if (screens.CurrentScreen == screen)
                panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
            // Outside the condition: the popup goes even when the player has moved to another
            // screen.
            panels.RemoveIfOpen(view);
        });
    }
}
