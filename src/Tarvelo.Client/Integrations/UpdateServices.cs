namespace Tarvelo.Client.Integrations;

/// <summary>Holds the player at the update dialog. The build decides which link its button follows.</summary>
abstract class InAppUpdateAbstractBehaviour(
    IConfigModel config, ICoroutineProvider jobs, AppSignals appSignals, PanelSignals panels) : IInAppUpdateService
{
    public bool IsUpdateAvailabile { get; private set; }

    public void CheckForUpdate(Action<bool>? onCompleted)
    {
        IsUpdateAvailabile = config.AppUpdateAvaiable;
        onCompleted?.Invoke(IsUpdateAvailabile);
    }

    public void StartUpdate() => jobs.Schedule(1, () =>
    {
        appSignals.CloseLoading.Dispatch();
        ShowDialog();
    });

    protected abstract void OnUpdateButtonClicked(InAppUpdate update);

    void ShowDialog() => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("Update Available"),
        Description = T("A new version of the app is available.\n\nClick here to update."),
        YesButtonText = T("Update"),
        NotCancelable = true,
        OnYesButtonClick = () =>
        {
            // The press closed the dialog, and nothing but the splash screen lies behind it.
            ShowDialog();
            if (config.AppData?.buildConfig.inAppUpdate is { } update)
                OnUpdateButtonClicked(update);
        },
    });
}

sealed class PlayStoreInAppUpdateService(
    IConfigModel config, ICoroutineProvider jobs, AppSignals appSignals, PanelSignals panels,
    MRV_IUpdateService updater, ILinkOpener links)
    : InAppUpdateAbstractBehaviour(config, jobs, appSignals, panels)
{
    protected override void OnUpdateButtonClicked(InAppUpdate update)
    {
        if (!updater.Update(update.liteLink))
            links.Open(update.liteLink);
    }
}

/// <summary>With no download controller on a desktop, both download options lead to the browser.</summary>
sealed class LandingInAppUpdateService(
    IConfigModel config, ICoroutineProvider jobs, AppSignals appSignals, PanelSignals panels, ILinkOpener links)
    : InAppUpdateAbstractBehaviour(config, jobs, appSignals, panels)
{
    protected override void OnUpdateButtonClicked(InAppUpdate update) => links.Open(update.proLink);
}
