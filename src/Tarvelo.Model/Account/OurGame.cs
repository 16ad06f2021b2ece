namespace Tarvelo.Model.Account;

/// <summary>Another game of the same maker, listed in the server's configuration.</summary>
public sealed class OurGame
{
    public string name = "";
    public string iconId = "";
    public string packageName = "";
    public string downloadLink = "";
    public bool isInstalled;
    public bool canDownload;

    /// <summary>Works out the two flags. The games are phone apps, so none is ever installed here.</summary>
    public void Initialize()
    {
        isInstalled = false;
        canDownload = !string.IsNullOrEmpty(downloadLink);
    }
}
