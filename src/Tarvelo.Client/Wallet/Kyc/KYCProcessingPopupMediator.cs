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
        Listen(app.OnKycCompleted, OnKycCompleted);
        Listen(app.FocusChanged, focused =>
        {
            if (!focused || result is not null)
                return;

            patience?.Stop();
            patience = Jobs.After(PatienceAfterFocus, () => OnKycCompleted(false));
        });
    }

    void OnKycCompleted(bool verified)
    {
        patience?.Stop();
        result?.Stop();
        result = jobs.StartCoroutine(ShowResult(verified));
    }

    // It outlives the popup, but does not pull back a player who has gone elsewhere meanwhile.
    IEnumerable<Wait> ShowResult(bool verified)
    {
        var screen = screens.CurrentScreen;
        yield return Wait.Seconds(SecondsBeforeResult);
        if (!view.IsDestroyed)
            view.ShowResult(verified);
        yield return Wait.Seconds(ResultSeconds);

        panels.RemoveIfOpen(view);
        if (verified && screens.CurrentScreen == screen)
        {
            panels.ClearLayer.Dispatch(Layers.Popups);
            panels.OpenScreen(PanelNames.ProfileScreen);
        }
    }
}
