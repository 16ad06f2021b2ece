namespace Tarvelo.Model.Account;

/// <summary>Another game of the same maker, listed in the server's configuration.</summary>
public sealed class OurGame
{
    public string name = "";
    public string iconId = "";
    public string packageName = "";
    public string downloadLink = "";
    public bool canDownload;

    /// <summary>The games are phone apps: one can be downloaded, but is never installed here.</summary>
    public void Initialize() => canDownload = !string.IsNullOrEmpty(downloadLink);
}
