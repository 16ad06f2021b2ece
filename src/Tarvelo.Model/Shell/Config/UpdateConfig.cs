/*
 * Describes the available app update and how each edition is downloaded. ConfigModel compares
 * currentAppVersion with the running version part by part as numbers, so 1.9.0 is older than
 * 1.10.0.
 */
namespace Tarvelo.Model.Shell;

public enum UpdateOption { External, IAU }

public sealed class UpdateConfig
{
    public string appLink = "";
    public InAppUpdate inAppUpdate = new();
}

public sealed class InAppUpdate
{
    public bool status;
    public string currentAppVersion = "";
    public string liteLink = "";
    public string proLink = "";
    public string liteDownloadType = "";
    public string proDownloadType = "";
    public string message = "";

    public UpdateOption LiteDownloadOption => ToOption(liteDownloadType);

    public UpdateOption ProDownloadOption => ToOption(proDownloadType);

    /// <summary>
    /// Text that does not parse as an option falls back to External.
    /// </summary>
    static UpdateOption ToOption(string type) =>
        GenericUtility.TryParseEnum(type, out UpdateOption option) ? option : UpdateOption.External;
}

public sealed class Upgrade
{
    public int bonus;
    public string link = "";
}
