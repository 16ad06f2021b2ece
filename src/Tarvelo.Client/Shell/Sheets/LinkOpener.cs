/*
 * Passes a link to the platform once Vet has accepted it. CanOpen and Open both work on the form
 * that Vet returns, and ask the platform about its scheme before anything is started.
 */
namespace Tarvelo.Client.Shell;

sealed class LinkOpener(IPlatform platform, PanelSignals panels) : ILinkOpener
{
    /// <summary>The link in its escaped form, or null if it is of a kind that could start something on this machine.</summary>
    public static string? Vet(string? url) =>
        !Uri.TryCreate(url?.Trim(), UriKind.Absolute, out var uri) ? null : uri.Scheme switch
        {
            "http" or "https" or "mailto" => uri.AbsoluteUri,
            "upi" => $"upi://{uri.Host}{uri.Query}",
            _ => null,
        };

    /// <summary>
    /// A text without a colon comes back whole, in lower case.
    /// </summary>
    public static string SchemeOf(string link) => link.Split(':', 2)[0].ToLowerInvariant();

    public bool CanOpen(string? url) => Vet(url) is { } link && platform.CanOpen(SchemeOf(link));

    public bool Open(string? url)
    {
        if (Vet(url) is not { } link)
        {
            Debugger.LogWarning("<LinkOpener/Open> Refused a link that is not http, https, mailto or upi.");
            return false;
        }

        if (platform.CanOpen(SchemeOf(link)) && platform.OpenUrl(link))
            return true;
        // With canOpen false the sheet hides its open button, so it cannot lead back here.
        panels.OpenPanel.Dispatch(new LinkSheetVo(link, canOpen: false));
        return false;
    }
}
