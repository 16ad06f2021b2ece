using Microsoft.Net.Http.Headers;

namespace Tarvelo.LocalServer.Http;

/// <summary>
/// A web page that the player has open can send requests to the loopback address. The game never sends an Origin, and never the
/// body types that a page may send without asking the server first, so such requests are refused before any route sees them.
/// </summary>
static class WebPages
{
    static readonly string[] UnaskedBodyTypes = ["text/plain", "application/x-www-form-urlencoded", "multipart/form-data"];

    public static ApiResponse? Refusal(ApiRequest request, string baseUrl)
    {
        if (request.Header("Origin") is { } origin && !IsOwn(origin, baseUrl))
            return ApiResponse.Error(403, "This server does not answer web pages");
        if (request.Method is "GET" or "HEAD" || !MediaTypeHeaderValue.TryParse(request.Header("Content-Type"), out var type))
            return null;

        // A form with a token was sent by the game: a page cannot add the header unasked.
        var mediaType = type.MediaType.Value?.ToLowerInvariant();
        return UnaskedBodyTypes.Contains(mediaType) && (mediaType != "multipart/form-data" || request.BearerToken is null)
            ? ApiResponse.Error(415, "This server takes JSON")
            : null;
    }

    static bool IsOwn(string origin, string baseUrl) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var page) && Uri.TryCreate(baseUrl, UriKind.Absolute, out var own)
        && page.Scheme == own.Scheme && page.Port == own.Port && page.Host is "127.0.0.1" or "localhost";
}
