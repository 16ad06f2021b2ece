/*
 * Parses the link when the sheet starts, shows it, and settles a play-money order through
 * LocalPayments. The focus is given up in OnRegister and handed back in OnRemove, so every way of
 * closing the sheet returns it.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>Holds the focus for as long as the sheet is open, as another app would.</summary>
sealed class UpiSheetMediator(UpiSheetView view, PanelSignals panels, Stage stage, LocalPayments payments, ToastMessage toast)
    : Mediator
{
    UpiLink link;

    protected override void OnRegister()
    {
        view.BackClick += () => panels.Close(view);
        view.SettleClick += pay => Jobs.Start(Settle(pay));
        // The loss is told before the flag is set, and OnRemove clears the flag before it tells
        // the return, so neither notice is sent while the focus is marked as taken.
        stage.NotifyFocus(false);
        stage.IsFocusTaken = true;
    }

    protected override void OnStart()
    {
        var text = view.Request<UpiSheetVo>().Link;
        link = UpiLink.Parse(text);
        view.ShowLink(text, link, payments.CanSettle(link));
    }

    protected override void OnRemove()
    {
        stage.IsFocusTaken = false;
        stage.NotifyFocus(true);
    }

    IEnumerable<Wait> Settle(bool pay)
    {
        var exchange = payments.SettleAsync(link, pay);
        // The exchange has finished after this wait, so reading its Result does not block.
        yield return Wait.For(exchange);
        if (exchange.Result.Result == TransportResult.Success)
        {
            panels.Close(view);
        }
        else
        {
            // The sheet stays open after a failure, and the player can press either button again.
            view.ShowIdle();
            toast.Show(T("The payment did not go through."));
        }
    }
}
