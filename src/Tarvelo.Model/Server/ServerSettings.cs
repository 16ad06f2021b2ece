/*
 * Picks one address per service out of three stored sets, going by buildConfig.serverOption. The
 * address and key methods hand their candidates to Choose on every call and cache nothing, so a
 * changed buildConfig shows in the next answer. FindMissingAddress runs the same choices to check
 * the set in use.
 */
using System.Text.Json.Serialization;

namespace Tarvelo.Model.Server;

/// <summary>The addresses of each set of servers, and those of the set that the build talks to.</summary>
public sealed class ServerSettings
{
    /// <summary>
    /// Stays out of the JSON form, so it must be assigned separately; until then a fresh
    /// BuildConfig decides the set.
    /// </summary>
    [JsonIgnore]
    public BuildConfig buildConfig = new();

    public string localApiURL = "";
    public string localAuthURL = "";
    public string localSocketURL = "";
    public string localConfigUrl = "";
    public string developmentApiURL = "";
    public string developmentAuthURL = "";
    public string developmentSocketURL = "";
    public string developmentConfigUrl = "";
    public string producationApiURL = "";
    public string producationAuthURL = "";
    public string producationSocketURL = "";
    public string productionConfigUrl = "";

    /// <summary>The maintenance-bypass key of the production servers. A secret: never log it.</summary>
    public string productionBypassKey = "";

    /// <summary>The maintenance-bypass key of every other set.</summary>
    public string developmentBypassKey = "";

    /// <summary>
    /// DUMMY takes its configuration from the development server, though Choose gives it the local
    /// value for everything else.
    /// </summary>
    internal string ChosenConfigUrl => buildConfig.serverOption == ServerOption.DUMMY
        ? developmentConfigUrl
        : Choose(productionConfigUrl, developmentConfigUrl, localConfigUrl);

    public string ApiURL() => Choose(producationApiURL, developmentApiURL, localApiURL);

    public string AuthURL() => Choose(producationAuthURL, developmentAuthURL, localAuthURL);

    public string SocketURL() => Choose(producationSocketURL, developmentSocketURL, localSocketURL);

    public string ConfigUrl()
    {
        Debugger.Log($"build{buildConfig.serverOption}");
        return ChosenConfigUrl;
    }

    /// <summary>
    /// The development key is passed twice so that the local fallback receives it too.
    /// </summary>
    public string BypassKey() => Choose(productionBypassKey, developmentBypassKey, developmentBypassKey);

    /// <summary>
    /// Gives the label of the first chosen address that fails the check, or null when all four
    /// pass, because FirstOrDefault then yields a tuple with a null Name. It reads ChosenConfigUrl,
    /// not ConfigUrl(), which would write a log line.
    /// </summary>
    internal string? FindMissingAddress()
    {
        (string Name, string Url)[] chosen =
            [("ApiURL", ApiURL()), ("AuthURL", AuthURL()), ("SocketURL", SocketURL()), ("ConfigUrl", ChosenConfigUrl)];
        return chosen.FirstOrDefault(address => !IsWebAddress(address.Url)).Name;
    }

    static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "ws" or "wss";

    string Choose(string production, string development, string local) => buildConfig.serverOption switch
    {
        ServerOption.PRODUCTION => production,
        ServerOption.DEVELOPMENT => development,
        _ => local,
    };
}
