namespace Tarvelo.LocalServer.Http;

/// <summary>
/// A web page that the player has open can send requests to the loopback address. The game never sends an Origin, and never the
/// body types that a page may send without asking the server first, so such requests are refused before any route sees them. Only
/// JSON is taken, and the upload's form with a token: the carrier asks before it reads a body, and again once it has.
/// </summary>
static class WebPages
{
    public static ApiResponse? Refusal(ApiRequest request, string baseUrl)
    {
        if (request.Header("Origin") is { } origin && !IsOwn(origin, baseUrl))
            return ApiResponse.Error(403, "This server does not answer web pages");
        if (request.Method is "GET" or "HEAD" || request.Header("Content-Type") is null && request.Body.Length == 0)
            return null;

        // A form with a token was sent by the game: a page cannot add the header unasked.
        var type = MediaType.Parse(request.Header("Content-Type"));
        return type is { IsJson: true } || type is { IsForm: true } && request.BearerToken is not null
            ? null
            : ApiResponse.Error(415, "This server takes JSON");
    }

    static bool IsOwn(string origin, string baseUrl) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var page) && Uri.TryCreate(baseUrl, UriKind.Absolute, out var own)
        && page.Scheme == own.Scheme && page.Port == own.Port && page.Host is "127.0.0.1" or "localhost";
}
