namespace Tarvelo.Client.Shell;

/// <summary>Stands in the app scene for the application as a whole.</summary>
sealed class AppManager : Node;

/// <summary>Turns the host's events into signals, keeps the last log lines, and owns the one loading overlay.</summary>
sealed class AppManagerMediator(AppSignals app, PanelSignals panels, IAppModel model, Stage stage) : Mediator
{
    PanelView? loadingPanel;
    bool isLoading;
    Job? retry;

    protected override void OnRegister()
    {
        stage.Log.Written += (_, line) => model.AddConsoleLog(line);
        stage.FocusChanged += app.FocusChanged.Dispatch;
        stage.PauseChanged += app.PauseChanged.Dispatch;
        stage.Quitting += app.Quit.Dispatch;
        stage.Platform.KeepAwake();
        Listen(app.ShowLoading, ShowLoading);
        Listen(app.CloseLoading, HideLoading);
    }

    void ShowLoading()
    {
        // The back key or a cleared layer may have taken the overlay without a word to this mediator.
        if (loadingPanel is { IsDestroyed: false })
        {
            Debugger.LogWarning("<AppManagerMediator/ShowLoading> Ignoring this as 'loadingPanel' is not null!");
            return;
        }

        Debugger.Log("<AppManagerMediator/ShowLoading>");
        retry?.Stop();
        (loadingPanel, isLoading) = (null, true);
        panels.OpenPanel.Dispatch(new LoadingPopupVo { OnCreated = panel => loadingPanel = (PanelView)panel });
    }

    void HideLoading()
    {
        if (loadingPanel is null)
        {
            // Not on the shared scheduler: a closing game would cancel the retry and leave the overlay up.
            if (isLoading)
                retry = Jobs.After(1, HideLoading);
            isLoading = false;
            Debugger.LogWarning("<AppManagerMediator/HideLoading> Ignoring this as 'loadingPanel' is null!");
            return;
        }

        Debugger.Log("<AppManagerMediator/HideLoading>");
        retry?.Stop();
        if (!loadingPanel.IsDestroyed)
            panels.RemovePanel.Dispatch(loadingPanel);
        (loadingPanel, isLoading) = (null, false);
    }
}
