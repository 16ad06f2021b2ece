namespace Tarvelo.Model.Shell;

/// <summary>
/// The pages and hosts that the game links to. In the settings file, one that starts with a slash is on the API's server.
/// </summary>
public sealed class Links
{
    /// <summary>The product's site; its policy pages lie below it.</summary>
    public string siteURL = "";

    /// <summary>The download page, named in shared messages.</summary>
    public string gameLink = "";

    /// <summary>The store listing that "Rate us" opens.</summary>
    public string storeURL = "";

    public string youtubeURL = "";
    public string instagramURL = "";
    public string facebookURL = "";
    public string twitterURL = "";
    public string sharechatURL = "";

    public string chatEmbedURL = "";
    public string chatWebsiteId = "";
    public string chatPlaceholderPhone = "";

    /// <summary>What stands before the video's id in each form of watch link.</summary>
    public List<string> videoLinkPrefixes = [];

    public string videoThumbnailURL = "";

    /// <summary>A page that answers whenever the internet can be reached; unless set, the chosen server's configuration.</summary>
    public string reachabilityURL = "";

    /// <summary>The host whose round trip the game's top bar shows; unless set, that of the chosen game server.</summary>
    public string pingAddress = "";

    public string AboutUs => Page("#about_us");

    public string PrivacyPolicy => Page("privacy-policy");

    public string TermsAndConditions => Page("terms-and-conditions");

    public string RefundAndCancellation => Page("refund-and-cancellation");

    /// <summary>The support chat for a player; one whose name or number is not known yet chats under a placeholder.</summary>
    public string SupportChat(string? username, string? mobileNumber)
    {
        if (string.IsNullOrEmpty(username) || string.IsNullOrEmpty(mobileNumber))
            (username, mobileNumber) = ("ludouser", chatPlaceholderPhone);

        return $"{chatEmbedURL}?website_id={chatWebsiteId}"
            + $"&user_nickname={Uri.EscapeDataString(username)}&user_phone={Uri.EscapeDataString(mobileNumber)}";
    }

    /// <summary>The address of the preview picture of the video behind a watch link.</summary>
    public string VideoThumbnail(string watchLink)
    {
        var id = videoLinkPrefixes.Where(prefix => prefix.Length > 0)
            .Aggregate(watchLink, (rest, prefix) => rest.Replace(prefix, ""));
        return $"{videoThumbnailURL.TrimEnd('/')}/vi/{Uri.EscapeDataString(id)}/0.jpg";
    }

    /// <summary>Makes each address that starts with a slash one of this server's own pages.</summary>
    internal void ResolveAgainst(string server)
    {
        foreach (var field in typeof(Links).GetFields())
        {
            if (field.GetValue(this) is string and ['/', ..] and var path)
                field.SetValue(this, server.TrimEnd('/') + path);
        }
    }

    /// <summary>Fills in what the settings leave open, so that the game measures the servers that it plays on.</summary>
    internal void Follow(ServerSettings servers)
    {
        if (pingAddress.Length == 0)
            pingAddress = new Uri(servers.SocketURL()).DnsSafeHost;
        if (reachabilityURL.Length == 0)
            reachabilityURL = servers.ChosenConfigUrl;
    }

    string Page(string path) => $"{siteURL.TrimEnd('/')}/{path}";
}
