using System.Text;
using System.Web;
using Tarvelo.LocalServer.Core;

namespace Tarvelo.LocalServer.Http;

/// <summary>An HTTP request, whatever carried it. The target is the path and query as sent, still percent-encoded.</summary>
sealed class ApiRequest(
    string method, string target, IEnumerable<KeyValuePair<string, string>>? headers = null, ReadOnlyMemory<byte> body = default)
{
    readonly Dictionary<string, string> headers = new(headers ?? [], StringComparer.OrdinalIgnoreCase);

    public string Method => method;
    public string Path { get; } = target.Split('?', 2)[0];
    /// <summary>Good only while the request is being answered: the carrier lends the buffer.</summary>
    public ReadOnlyMemory<byte> Body => body;

    public string Text => Encoding.UTF8.GetString(Body.Span);

    /// <summary>The decoded values of the route's <c>{name}</c> segments.</summary>
    public Dictionary<string, string> Route { get; } = [];

    public string? BearerToken => Header("Authorization")?.Split(' ', 2) is ["Bearer", var token] ? token : null;

    public string? Header(string name) => headers.GetValueOrDefault(name);

    public string? Query(string name) => target.Split('?', 2) is [_, var query] ? HttpUtility.ParseQueryString(query)[name] : null;

    /// <summary>The body as a <typeparamref name="T"/>, each of whose texts is within its limit.</summary>
    public T Read<T>() where T : class
    {
        if (Body.Length > 0 && MediaType.Parse(Header("Content-Type")) is not { IsJson: true })
            throw new ApiException(415, "This server takes JSON");
        var body = Json.Read<T>(Body.Span, TextLimit.Longest) ?? throw ApiException.BadRequest("The request body is not valid");
        return TextLimit.Refusal(body) is { } refusal ? throw ApiException.BadRequest(refusal) : body;
    }

    /// <summary>The page of the rows that "skip" and "count" ask for, in the envelope of every paged list.</summary>
    public object Page<T>(IEnumerable<T> rows, Func<T, object> show)
    {
        var (items, totalCount, skip, _) = Slice(rows);
        return new { items = items.Select(show).ToList(), meta = new { totalCount, skip, count = items.Count } };
    }

    public (List<T> Items, int Total, int Skip, int Limit) Slice<T>(IEnumerable<T> rows)
    {
        var all = rows.ToList();
        var skip = int.TryParse(Query("skip"), out var skipped) ? Math.Max(skipped, 0) : 0;
        var count = int.TryParse(Query("count"), out var asked) ? Math.Clamp(asked, 0, 100) : 20;
        return ([.. all.Skip(skip).Take(count)], all.Count, skip, count);
    }
}
