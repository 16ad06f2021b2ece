namespace Tarvelo.Client.Integrations;

/// <summary>
/// Holds the player at the update dialog. The build decides which link its button follows; should the server's record give none
/// that can be followed, the button tells the player so and closes the game, which asks again when it is started.
/// </summary>
abstract class InAppUpdateAbstractBehaviour(
    IConfigModel config, ICoroutineProvider jobs, AppSignals appSignals, PanelSignals panels, IPlatform platform) : IInAppUpdateService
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

    /// <summary>The link that the build's button follows.</summary>
    protected abstract string DownloadLinkOf(InAppUpdate update);

    /// <summary>Follows the build's link, once it is known to be one that can be followed.</summary>
    protected abstract void Follow(string link);

    void ShowDialog() => panels.OpenPanel.Dispatch(new ConfirmationPopupVo
    {
        Title = T("Update Available"),
        Description = T("A new version of the app is available.\n\nClick here to update."),
        YesButtonText = T("Update"),
        NotCancelable = true,
        OnYesButtonClick = () =>
        {
            // A button that followed no link would hold the player at the dialog for good.
            if (config.AppData?.buildConfig.inAppUpdate is not { } update || DownloadLinkOf(update) is not { } link
                || LinkOpener.Vet(link) is null)
            {
                panels.TellAndQuit(
                    T("Update Available"), T("The new version cannot be downloaded just now. Please try again later."), appSignals, platform);
                return;
            }

            // The press closed the dialog, and nothing but the splash screen lies behind it.
            ShowDialog();
            Follow(link);
        },
    });
}

sealed class PlayStoreInAppUpdateService(
    IConfigModel config, ICoroutineProvider jobs, AppSignals appSignals, PanelSignals panels, IPlatform platform,
    MRV_IUpdateService updater, ILinkOpener links)
    : InAppUpdateAbstractBehaviour(config, jobs, appSignals, panels, platform)
{
    protected override string DownloadLinkOf(InAppUpdate update) => update.liteLink;

    protected override void Follow(string link)
    {
        if (!updater.Update(link))
            links.Open(link);
    }
}

/// <summary>With no download controller on a desktop, both download options lead to the browser.</summary>
sealed class LandingInAppUpdateService(
    IConfigModel config, ICoroutineProvider jobs, AppSignals appSignals, PanelSignals panels, IPlatform platform, ILinkOpener links)
    : InAppUpdateAbstractBehaviour(config, jobs, appSignals, panels, platform)
{
    protected override string DownloadLinkOf(InAppUpdate update) => update.proLink;

    protected override void Follow(string link) => links.Open(link);
}
