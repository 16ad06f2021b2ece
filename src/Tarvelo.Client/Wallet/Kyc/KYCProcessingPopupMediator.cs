/*
 * Waits for a KYC verdict while the processing popup is up, then times its display. The verdict
 * comes from the app signals, or counts as failed ten seconds after the player returns to the app
 * without one. OnVerdict stops the running timers and starts ShowResult, which shows the verdict
 * after 3 seconds and closes the popup after 4 more.
 */
namespace Tarvelo.Client.Wallet;

sealed class KYCProcessingPopupMediator(
    KYCProcessingPopupView view, PanelSignals panels, AppSignals app, IPanelModel screens, ICoroutineProvider jobs) : Mediator
{
    const float SecondsBeforeResult = 3;
    const float ResultSeconds = 4;
    const float PatienceAfterFocus = 10;

    Job? result;
    Job? patience;

    protected override void OnRegister()
    {
        view.BackClick += () => panels.RemoveIfOpen(view);
        Listen(app.OnKycCompleted, verified => OnVerdict(verified ? PaymentStatus.SUCESS : PaymentStatus.FAILED));
        Listen(app.OnKycUnderReview, () => OnVerdict(PaymentStatus.PENDING));
        Listen(app.FocusChanged, focused =>
        {
            // The result job is never set back to null, so after the first verdict a return to the
            // app starts no new countdown.
            if (!focused || result is not null)
                return;

            patience?.Stop();
            patience = Jobs.After(PatienceAfterFocus, () => OnVerdict(PaymentStatus.FAILED));
        });
    }

    void OnVerdict(PaymentStatus verdict)
    {
        patience?.Stop();
        // A later verdict replaces the earlier one and begins the delays again.
        result?.Stop();
        result = jobs.StartCoroutine(ShowResult(verdict));
    }

    // It outlives the popup, but does not pull back a player who has gone elsewhere meanwhile.
    IEnumerable<Wait> ShowResult(PaymentStatus verdict)
    {
        var screen = screens.CurrentScreen;
        yield return Wait.Seconds(SecondsBeforeResult);
        if (!view.IsDestroyed)
            view.ShowResult(verdict);
        yield return Wait.Seconds(ResultSeconds);

        panels.RemoveIfOpen(view);
        if (verdict != PaymentStatus.FAILED && screens.CurrentScreen == screen)
        {
            panels.ClearLayer.Dispatch(Layers.Popups);
            panels.OpenScreen(PanelNames.ProfileScreen);
        }
    }
}
