/*
 * Covers how settings are loaded, overlaid, used to derive addresses, and refused. The helper Load
 * writes a test's text to a temporary file and passes its path to Settings.Load, which lays those
 * keys over the shipped settings. Without a path, the shipped settings stand alone. xUnit creates
 * a new instance for each case, so no two cases share an overlay, and Dispose deletes the file
 * afterwards.
 */
using Tarvelo.LocalServer;

namespace Tarvelo.Tests.Model.Shell;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// GetTempFileName creates the file as well as naming it, so the path is unique and exists from
    /// the start.
    /// </summary>
    readonly string overlay = Path.GetTempFileName();

    public void Dispose() => File.Delete(overlay);

    [Fact]
    public void The_shipped_settings_play_against_the_local_server()
    {
        var settings = Settings.Load();

        Assert.Equal(ServerOption.LOCAL, settings.BuildConfig.serverOption);
        // Ties the port in the shipped API address to the local server's default, so that changing
        // one without the other fails here.
        Assert.Equal(LocalBackendOptions.DefaultPort, new Uri(settings.ServerSettings.ApiURL()).Port);
    }

    [Fact]
    public void An_overlay_replaces_only_the_keys_that_it_names()
    {
        var settings = Load("""
            {
              // Comments and trailing commas are fine.
              "BuildConfig": { "serverOption": "DUMMY", "bundleID_Pro": "unknown", },
              "ServerSettings": { "developmentConfigUrl": "https://dev.example/config", "localApiURL": null },
              "LogSettings": { "logObjects": [{ "type": "Socket" }] }
            }
            """);

        // ShowWallet survives although the overlay has a BuildConfig of its own, because objects
        // are merged key by key.
        Assert.True(settings.BuildConfig.ShowWallet);
        // A null in the overlay does not erase the shipped address. The DUMMY option takes this
        // local address for the API but the development address for the configuration.
        Assert.Equal("http://127.0.0.1:47820", settings.ServerSettings.ApiURL());
        Assert.Equal("https://dev.example/config", settings.ServerSettings.ConfigUrl());
        Assert.Equal(DebugType.Socket, Assert.Single(settings.LogSettings.logObjects).type);
    }

    /// <summary>
    /// The production key goes with PRODUCTION, while the other two options here share
    /// developmentBypassKey.
    /// </summary>
    [Theory]
    [InlineData(ServerOption.PRODUCTION, "production", "production key")]
    [InlineData(ServerOption.DEVELOPMENT, "development", "other key")]
    [InlineData(ServerOption.LOCAL, "local", "other key")]
    public void The_server_option_chooses_the_addresses_and_the_bypass_key(ServerOption option, string set, string key)
    {
        // Json ignores keys that it does not know, so these must match the fields letter for
        // letter, "producation" included. A respelled key would leave its address unfilled without
        // an error.
        var servers = Json.Read<ServerSettings>("""
            {
              "localApiURL": "local api", "localAuthURL": "local auth",
              "localSocketURL": "local socket", "localConfigUrl": "local config",
              "developmentApiURL": "development api", "developmentAuthURL": "development auth",
              "developmentSocketURL": "development socket", "developmentConfigUrl": "development config",
              "producationApiURL": "production api", "producationAuthURL": "production auth",
              "producationSocketURL": "production socket", "productionConfigUrl": "production config",
              "productionBypassKey": "production key", "developmentBypassKey": "other key"
            }
            """)!;
        // The option is set after reading, since the addresses are chosen when the methods are
        // called.
        servers.buildConfig.serverOption = option;

        Assert.Equal(($"{set} api", $"{set} auth", $"{set} socket", $"{set} config", key),
            (servers.ApiURL(), servers.AuthURL(), servers.SocketURL(), servers.ConfigUrl(), servers.BypassKey()));
    }

    /// <summary>
    /// Left unset, the ping address is the socket URL's host without its port, and the reachability
    /// URL is the configuration address. In the last case both are set: the ping address is used as
    /// given, and the relative "/up" is resolved against the API address.
    /// </summary>
    [Theory]
    [InlineData("", "127.0.0.1", "http://127.0.0.1:47820/config")]
    [InlineData("""
        "BuildConfig": { "serverOption": "DEVELOPMENT" },
        "ServerSettings": {
          "developmentApiURL": "https://api.example.com", "developmentAuthURL": "https://auth.example.com",
          "developmentSocketURL": "https://game.example.com:8443", "developmentConfigUrl": "https://cdn.example.com/config"
        }
        """, "game.example.com", "https://cdn.example.com/config")]
    [InlineData("""
        "BuildConfig": { "serverOption": "DEVELOPMENT" },
        "ServerSettings": {
          "developmentApiURL": "https://api.example.com", "developmentAuthURL": "https://auth.example.com",
          "developmentSocketURL": "https://[::1]:8443", "developmentConfigUrl": "https://cdn.example.com/config"
        },
        "Links": { "pingAddress": "ping.example.com", "reachabilityURL": "/up" }
        """, "ping.example.com", "https://api.example.com/up")]
    public void What_the_game_measures_follows_the_chosen_server_unless_it_is_set(string keys, string ping, string reachability)
    {
        // The doubled braces print as one literal pair around the keys, so the empty case loads an
        // empty object.
        var links = Load($"{{{keys}}}").Links;

        Assert.Equal((ping, reachability), (links.pingAddress, links.reachabilityURL));
    }

    /// <summary>
    /// Every case must fail while loading, not at first use. PRODUCTION alone is refused because no
    /// API address comes with it. The text "localhost:1" parses as a URI whose scheme is localhost,
    /// so being absolute is not enough for a socket address.
    /// </summary>
    [Theory]
    [InlineData("{\n  oops", "line 2 is not valid JSON")]
    [InlineData("[]", "one JSON object")]
    [InlineData("""{ "Links": {}, "Links": {} }""", "Links")]
    [InlineData("""{ "BuildConfig": { "serverOption": "STAGING" } }""", "BuildConfig.serverOption")]
    [InlineData("""{ "BuildConfig": { "serverOption": "PRODUCTION" } }""", "ApiURL")]
    [InlineData("""{ "ServerSettings": { "localSocketURL": "localhost:1" } }""", "SocketURL")]
    [InlineData("""{ "TokenCipher": { "VIKey": "short" } }""", "VIKey")]
    public void Unusable_settings_name_the_file_and_the_problem(string text, string problem)
    {
        var message = Assert.Throws<SettingsException>(() => Load(text)).Message;

        // The message has to name the overlay's path as well as the problem, so that a user knows
        // which file to edit.
        Assert.Contains(overlay, message);
        Assert.Contains(problem, message);
    }

    /// <summary>
    /// A path that was asked for must exist; loading does not fall back to the shipped settings.
    /// </summary>
    [Fact]
    public void A_missing_overlay_is_an_error() => Assert.Throws<SettingsException>(() => Settings.Load(overlay + ".missing"));

    /// <summary>
    /// Name and number are replaced together: "asha" without a number becomes the placeholder too.
    /// Escaping turns the &amp; of a name into %26, so it cannot begin another parameter.
    /// </summary>
    [Theory]
    [InlineData("a&b c", "9876543210", "a%26b%20c&user_phone=9876543210")]
    [InlineData("asha", "", "ludouser&user_phone=000")]
    [InlineData(null, "9876543210", "ludouser&user_phone=000")]
    public void The_support_link_carries_the_player_or_both_placeholders(string? name, string number, string tail)
    {
        var links = new Links { chatEmbedURL = "https://chat/", chatWebsiteId = "id", chatPlaceholderPhone = "000" };

        Assert.Equal("https://chat/?website_id=id&user_nickname=" + tail, links.SupportChat(name, number));
    }

    /// <summary>
    /// The id is the v parameter or else the path. The second link keeps its dots and has its slash
    /// escaped, so the id cannot climb out of its place in the thumbnail address.
    /// </summary>
    [Theory]
    [InlineData("https://www.video.example/watch?v=abc", "abc")]
    [InlineData("https://vid.example/../x", "..%2Fx")]
    public void A_video_id_is_one_segment_of_the_thumbnail_address(string link, string id) =>
        Assert.Equal($"https://img.video.example/vi/{id}/0.jpg", Settings.Load().Links.VideoThumbnail(link));

    Settings Load(string text)
    {
        File.WriteAllText(overlay, text);
        return Settings.Load(overlay);
    }
}
