/*
 * Finds the banner in the app's configuration, clears out pictures of earlier banners, and opens
 * the popup with a picture from disk or, failing that, from the web. A download holds the command
 * until its callback calls Release or Fail. The picture is then saved under a name derived from
 * its address, which is how a later run finds it again.
 */
namespace Tarvelo.Client.Integrations;

/// <summary>Shows the server's banner once a sign-in. The lobby chain waits only while a new picture is downloaded.</summary>
sealed class CreateInAppBannerCommand(Stage stage, IConfigModel config, IServerModel server, IFileService files, AddMoneyGate addMoney,
    PanelSignals panels) : Command
{
    protected override void Execute()
    {
        if (config.AppData?.inAppbanner is not { } banner)
            return;

        Debugger.Log(DebugType.Command, $"CreateInAppBannerCommand and banner is {banner.isBannerActive}");
        var path = Path.Combine(stage.Platform.DataFolder, "Banner", FileNameOf(banner.bannerImgurl));
        // Runs before the checks below, so outdated pictures go even when no banner is to be
        // shown.
        DeleteAllBut(path);
        if (!banner.isBannerActive || !addMoney.IsOpen)
            return;

        files.LoadImageLocalMachine(path, cached =>
        {
            if (cached is null)
                Download(banner, path);
            else
                Show(banner, cached);
        });
    }

    /// <summary>The address's last segment, made into a plain file name whatever the server wrote there.</summary>
    internal static string FileNameOf(string url)
    {
        // Escaping turns separators and query marks into plain characters: "a/pic 1.png?v=2"
        // becomes "pic%201.png%3Fv%3D2". Dots pass unescaped, so a name of nothing but dots, or an
        // empty one, is replaced below.
        var name = Uri.EscapeDataString(url[(url.LastIndexOf('/') + 1)..]);
        return name.Trim('.').Length == 0 ? "banner" : name;
    }

    static void DeleteAllBut(string path)
    {
        try
        {
            foreach (var file in OwnerOnly.CreateFolder(Path.GetDirectoryName(path)!).GetFiles())
            {
                if (file.Name != Path.GetFileName(path))
                    file.Delete();
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A failed clean-up is only logged, and the banner can still be shown.
            Log.Error($"The old banner could not be deleted: {exception.Message}");
        }
    }

    void Download(InAppBanner banner, string path)
    {
        Retain();
        // Compared again in the callback: a changed token means the session that asked for the
        // picture is over, so the command fails and shows nothing.
        var token = server.Token;
        files.LoadImageWeb(banner.bannerImgurl, picture =>
        {
            if (token != server.Token)
            {
                Fail();
                return;
            }

            Release();
            if (picture is null)
            {
                Log.Error("Image download failed. Texture info is null.");
            }
            else if (stage.Scenes.IsLoaded(SceneNames.Game))
            {
                Log.Info("OnAdDownloadComplete texture is null");
            }
            else
            {
                // The popup does not wait for the file to be written.
                _ = files.SaveImageAsync(path, picture);
                Show(banner, picture);
            }
        });
    }

    void Show(InAppBanner banner, SKImage picture) =>
        panels.OpenPanel.Dispatch(new InappBannerVO { url = banner.bannerLink, textureInfo = picture });
}
