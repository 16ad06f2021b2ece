namespace Tarvelo.Client.SignIn;

sealed class CheckMaintenenceModeCommand(IConfigModel config, IPlatform platform, AppSignals app, PanelSignals panels) : Command
{
    protected override void Execute()
    {
        if (!config.UnderMaintenance || config._BuildConfig.IsMaintenanceByPass)
            return;

        // Nothing but the splash screen lies behind the dialog, so the one way out of it is out of the game.
        panels.TellAndQuit(T("UNDER MAINTENANCE"), T("Game is under maintenance. We will be back soon."), app, platform);
        Fail();
    }
}

sealed class AppUpdateCommand(IInAppUpdateService updates) : Command
{
    protected override void Execute()
    {
        Retain();
        Debugger.Log(DebugType.Command, nameof(AppUpdateCommand));
        updates.CheckForUpdate(isRequired =>
        {
            if (!isRequired)
            {
                Release();
                return;
            }

            Fail();
            updates.StartUpdate();
        });
    }
}
