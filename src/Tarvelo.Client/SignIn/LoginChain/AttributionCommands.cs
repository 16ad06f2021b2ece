namespace Tarvelo.Client.SignIn;

sealed class InitAppsFlyerCommand(IAppflyerService attribution) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, nameof(InitAppsFlyerCommand));
        try
        {
            attribution.Login();
        }
        catch (Exception)
        {
            Debugger.LogWarning("Appsflyer couldn't send login");
        }
    }
}

/// <summary>Counts an install when the first player to sign in on this device is a new one.</summary>
sealed class InitInstallCheckCommand(Preferences preferences, IUserModel user, Analytics analytics) : Command
{
    const string InstalledKey = "Installed";

    protected override void Execute()
    {
        if (preferences.HasKey(InstalledKey))
            return;

        preferences.SetInt(InstalledKey, 1);
        if (user.User.profile.canBeReferred)
            analytics.Send("af_Install");
    }
}
