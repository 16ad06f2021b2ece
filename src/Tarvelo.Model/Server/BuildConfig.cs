namespace Tarvelo.Model.Server;

public enum BuildOption { PLAYSTORE_Lite, PRO, LANDING }

public enum ServerOption { PRODUCTION, DEVELOPMENT, LOCAL, DUMMY }

public sealed class BuildConfig
{
    /// <summary>The edition, which decides where updates come from.</summary>
    public BuildOption BuildOption;

    /// <summary>True: requests carry the bypass key, and maintenance does not stop the login.</summary>
    public bool IsMaintenanceByPass;

    public ServerOption serverOption;

    /// <summary>True: adding money is always offered. False: the player's profile decides.</summary>
    public bool ShowWallet;
}
