using Tarvelo.LocalServer.Accounts;

namespace Tarvelo.LocalServer.Http;

/// <summary>Answers a signed-in player: with an <see cref="ApiResponse"/>, or with any other object as the JSON of a 200.</summary>
delegate object? Endpoint(Account account, ApiRequest request);

/// <summary>The route table. The first route that fits wins; a <c>{name}</c> segment fits any one segment.</summary>
sealed class Router(Sessions sessions)
{
    readonly List<(string Method, string[] Pattern, Func<ApiRequest, object?> Answer)> routes = [];

    public void Get(string pattern, Endpoint endpoint) => Map("GET", pattern, endpoint);

    public void Post(string pattern, Endpoint endpoint) => Map("POST", pattern, endpoint);

    public void Map(string method, string pattern, Endpoint endpoint) =>
        MapOpen(method, pattern, request => endpoint(sessions.Authenticate(request.BearerToken), request));

    /// <summary>A route that needs no token.</summary>
    public void MapOpen(string method, string pattern, Func<ApiRequest, object?> answer) =>
        routes.Add((method, pattern.Split('/'), answer));

    public ApiResponse Answer(ApiRequest request)
    {
        var path = request.Path.Split('/');
        var (_, pattern, answer) = routes.Find(route => route.Method == request.Method && Fits(route.Pattern, path));
        if (answer is null)
            return ApiResponse.Error(404, $"Cannot {request.Method} {request.Path}");

        foreach (var (name, value) in pattern.Zip(path).Where(pair => IsParameter(pair.First)))
            request.Route[name[1..^1]] = Uri.UnescapeDataString(value);
        try
        {
            var result = answer(request);
            return result as ApiResponse ?? ApiResponse.Ok(result ?? new { });
        }
        catch (ApiException refusal)
        {
            return ApiResponse.Error(refusal.Status, refusal.Message) with { RetryAfter = refusal.RetryAfter };
        }
    }

    static bool Fits(string[] pattern, string[] path) =>
        pattern.Length == path.Length && pattern.Zip(path).All(pair => pair.First == pair.Second || IsParameter(pair.First));

    static bool IsParameter(string segment) => segment.StartsWith('{');
}
