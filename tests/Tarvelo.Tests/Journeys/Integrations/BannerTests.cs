/*
 * Checks the banner that pops up over the lobby: its download and cache on disk, what a press on
 * its link does, and how cached files are named. The local server offers the banner, which is set
 * before the app starts or restarts, and the "Banner" folder in the app's data shows what was
 * kept. Files are written in the background, so the cache is awaited and not read at once.
 */
using Tarvelo.Client.Integrations;
using Tarvelo.LocalServer.Configuration;

namespace Tarvelo.Tests.Journeys;

public sealed class BannerTests
{
    static readonly byte[] Poster = DrawPoster();

    [Fact]
    public void A_banner_is_downloaded_once_and_a_new_one_replaces_it()
    {
        using var app = WithBanner(new(Poster, "", "first.png"));
        app.WaitFor(PanelNames.InappBannerPopup);
        app.Pass(1);
        app.SavePicture(PanelNames.InappBannerPopup);
        app.UntilBackground(() => Cached(app) is ["first.png"]);
        if (!OperatingSystem.IsWindows())
        {
            var folder = Path.Combine(app.DataFolder, "Banner");
            // Only the user may enter the folder or read the file. Windows has no such modes,
            // hence the check around this.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "first.png")));
        }

        app.Click(Icons.Close);
        Assert.False(app.IsOpen(PanelNames.InappBannerPopup));

        app.Restart();
        app.WaitFor(PanelNames.InappBannerPopup);
        // The count spans both starts, so the second showing came from the cache.
        Assert.Single(app.Wire.RequestsTo("/banners/first.png"));

        app.Backend.Config.Banner = new(Poster, "", "second.png");
        app.Restart();
        app.WaitFor(PanelNames.InappBannerPopup);
        // The pattern wants exactly one file, so the old picture has to be gone as well.
        app.UntilBackground(() => Cached(app) is ["second.png"]);
    }

    /// <summary>
    /// An app link leads to its screen and a web link opens one browser page. A file link, plain
    /// text or no link only closes the banner.
    /// </summary>
    [Theory]
    [InlineData("app://tarvelo?WalletScreen", PanelNames.WalletScreen, 0)]
    [InlineData("https://tarvelo.example/offer", PanelNames.LobbyScreen, 1)]
    [InlineData("file:///bin/sh", PanelNames.LobbyScreen, 0)]
    [InlineData("no link", PanelNames.LobbyScreen, 0)]
    [InlineData("", PanelNames.LobbyScreen, 0)]
    public void A_press_closes_the_banner_and_follows_a_sound_link(string link, string screen, int browserPages)
    {
        using var app = WithBanner(new(Poster, link));
        app.Click("Banner");
        app.UntilBackground(() => Cached(app) is ["banner.png"]);
        app.Pass(2);

        Assert.False(app.IsOpen(PanelNames.InappBannerPopup));
        Assert.Equal((screen, browserPages), (app.Get<IPanelModel>().CurrentScreen, app.Host.OpenedUrls.Count));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_banner_that_is_no_picture_or_is_not_on_offer_leaves_the_lobby_clear(bool showWallet, int downloads)
    {
        // Three bytes are no picture: they are fetched once, and nothing is shown. With ShowWallet
        // off the download is not even tried.
        using var app = Journey.InLobby(arrange: app =>
            (app.Backend.Config.Banner, app.Settings.BuildConfig.ShowWallet) = (new([1, 2, 3], ""), showWallet));

        Assert.False(app.IsOpen(PanelNames.InappBannerPopup));
        Assert.Equal(downloads, app.Wire.RequestsTo("/banners/banner.png").Count);
    }

    /// <summary>
    /// The name is what follows the last slash, with unsuitable characters escaped: "C:boot.ini"
    /// becomes "C%3Aboot.ini", and a backslash becomes %5C, so it cannot part folders. When ".." or
    /// nothing is left, "banner" stands in.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/2026/diwali-offer_2.png", "diwali-offer_2.png")]
    [InlineData(@"https://cdn.example/..\..\preferences.json", "..%5C..%5Cpreferences.json")]
    [InlineData("https://cdn.example/C:boot.ini", "C%3Aboot.ini")]
    [InlineData("https://cdn.example/..", "banner")]
    [InlineData("https://cdn.example/", "banner")]
    public void The_cached_file_cannot_leave_its_folder(string url, string name) =>
        Assert.Equal(name, CreateInAppBannerCommand.FileNameOf(url));

    static Journey WithBanner(Banner banner) => Journey.SignedIn(arrange: app => app.Backend.Config.Banner = banner);

    /// <summary>
    /// GetFiles throws if the folder is missing, so this needs a banner folder to exist already.
    /// </summary>
    static string?[] Cached(Journey app) => [.. Directory.GetFiles(Path.Combine(app.DataFolder, "Banner")).Select(Path.GetFileName)];

    static byte[] DrawPoster()
    {
        // The poster has to be a real picture, since bytes that cannot be decoded never open the
        // popup.
        using var surface = SKSurface.Create(new SKImageInfo(800, 1000));
        surface.Canvas.FillRound(SKRect.Create(800, 1000), 0, Ramp.Violet.Deep, Ramp.Violet.Lip);
        surface.Canvas.Rays(new SKPoint(400, 650), 800, Ramp.Gold.Base.Faded(0.5f));
        surface.Canvas.DrawArt("logo", SKRect.Create(70, 50, 660, 300));
        surface.Canvas.DrawArt("trophy", SKRect.Create(120, 380, 560, 570));
        using var poster = surface.Snapshot();
        return poster.ToPng();
    }
}
