/*
 * Keeps the payment popup open until a status arrives or time runs out. The first return to the
 * app starts AutoHide, which shows the close button after 30 seconds and reports an unpaid result
 * after 60. Either source goes through OnResult to ShowResult, which waits 3 seconds, shows the
 * result for 5 and closes the popup.
 */
namespace Tarvelo.Client.Wallet;

sealed class PaymentProcessingPopupMediator(
    PaymentProcessingPopupView view, PanelSignals panels, AppSignals app, Analytics analytics) : Mediator
{
    const float SecondsToCloseButton = 30;
    const float SecondsToGiveUp = 30;
    const float SecondsToResult = 3;
    const float SecondsOfResult = 5;

    Job? autoHide;
    Job? result;

    protected override void OnRegister()
    {
        view.BackClick += () => panels.RemoveIfOpen(view);
        view.CloseClick += () =>
        {
            panels.OpenScreen(PanelNames.LobbyScreen, showFooter: true);
            panels.RemoveIfOpen(view);
        };
        Listen(app.FocusChanged, focused =>
        {
            // Further returns do not start the wait again.
            if (focused)
                autoHide ??= Jobs.Start(AutoHide());
        });
        Listen(app.OnPaymentCompleted, OnResult);
        analytics.Send("af_deposit_payment_processing");
    }

    /// <summary>
    /// The first result is kept; the later one is ignored.
    /// </summary>
    void OnResult(bool isPaid) => result ??= Jobs.Start(ShowResult(isPaid));

    IEnumerable<Wait> AutoHide()
    {
        yield return Wait.Seconds(SecondsToCloseButton);
        view.ShowCloseButton();
        yield return Wait.Seconds(SecondsToGiveUp);
        OnResult(isPaid: false);
    }

    IEnumerable<Wait> ShowResult(bool isPaid)
    {
        yield return Wait.Seconds(SecondsToResult);
        view.ShowResult(isPaid);
        yield return Wait.Seconds(SecondsOfResult);
        panels.RemoveIfOpen(view);
    }
}
