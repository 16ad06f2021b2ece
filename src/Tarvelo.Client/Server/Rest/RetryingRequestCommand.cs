namespace Tarvelo.Client.Server;

/// <summary>
/// Fetches something that the app cannot do without, and offers "Retry" until it has it. Started by a signal with arguments, and
/// so not as a step of the login chain, it also offers "Close".
/// </summary>
abstract class RetryingRequestCommand<TData>(IBackendService backend, RetryDialog dialog) : RequestCommand(backend)
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, GetType().Name);
        Attempt();
    }

    /// <summary>Sends the request with this handler: <c>Get(path, onReply)</c>.</summary>
    protected abstract void Send(Action<ResponseVo> onReply);

    /// <summary>The command is released afterwards.</summary>
    protected abstract void OnLoaded(TData data);

    /// <summary>Logs or reports a failure for which the dialog is about to open.</summary>
    protected abstract void OnFailed(ResponseVo reply);

    /// <summary>True for a body that reads but says nothing, such as "{}": it must not replace what the model holds.</summary>
    protected virtual bool IsEmpty(TData data) => false;

    void Attempt() => Send(Read<TData>((data, reply) =>
    {
        if (IsEmpty(data))
            OfferRetry(reply);
        else
            OnLoaded(data);
    }, OfferRetry));

    void OfferRetry(ResponseVo reply)
    {
        StayHeld();
        if (reply.IsHandledByApp)
            return;

        OnFailed(reply);
        dialog.Offer(Attempt, close: Data.Count > 0 ? Release : null);
    }
}

sealed class RetryDialog(Stage stage, IServerModel server, PanelSignals panels, ViewSignals views)
{
    public void Offer(Action retry, Action? close)
    {
        views.ShowContact.Dispatch();

        // On the stage's jobs, so that a game closing meanwhile does not leave the command waiting for a dialog that never opens.
        // A reply that the server's routing takes for maintenance brings that dialog after a second as well. This one opens a frame
        // later and replaces it, since "Retry" is the way on.
        var token = server.Token;
        stage.Jobs.After(1, () => stage.Jobs.After(0, () =>
        {
            if (token == server.Token)
                Open(retry, close);
        }));
    }

    void Open(Action retry, Action? close) => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("Error!"),
        Description = T("Something went wrong!\n\nPlease check your internet connection and try again."),
        YesButtonText = T("Retry"),
        OnYesButtonClick = retry,
        NoButtonText = T("Close"),
        OnNoButtonClick = close,
        CancelButtonShow = close is not null,
        NotCancelable = true,
    });
}
