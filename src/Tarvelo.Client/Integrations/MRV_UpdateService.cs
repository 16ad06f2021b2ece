namespace Tarvelo.Client.Integrations;

/// <summary>A desktop has no store and no installer: the link opens in the browser, and the app downloads and runs nothing.</summary>
sealed class MRV_UpdateService(ILinkOpener links) : MRV_IUpdateService
{
    public bool Update(string? apkDownloadLink)
    {
        try
        {
            links.Open(apkDownloadLink);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"<MRV_UpdateService/Update> Exception: {exception.Message}\n{exception.StackTrace}");
            return false;
        }
    }
}
