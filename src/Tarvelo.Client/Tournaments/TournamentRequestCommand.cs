/*
 * Fills the id into the endpoint's path and sends the request. If no path comes out, WithPath
 * answers with NotFound itself, so a command handles a bad id in the same callback as any server
 * reply.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Tournaments;

/// <summary>A request about one tournament. An id that is no path segment counts as unknown, and nothing is sent.</summary>
abstract class TournamentRequestCommand(IBackendService backend) : RequestCommand(backend)
{
    protected static void Warn(ResponseVo reply) => Debugger.LogWarning($"Returned: {reply}");

    protected void GetFor(string? id, string endpoint, Action<ResponseVo> onReply) =>
        WithPath(PathSegment.Fill(endpoint, id), onReply, Get);

    protected void GetFor(string? id, int round, string endpoint, Action<ResponseVo> onReply) =>
        WithPath(PathSegment.Fill(endpoint, id, round), onReply, Get);

    /// <summary>
    /// Sends no body. The lambda fits Post to the two arguments that WithPath passes.
    /// </summary>
    protected void PostFor(string? id, string endpoint, Action<ResponseVo> onReply) =>
        WithPath(PathSegment.Fill(endpoint, id), onReply, (path, handler) => Post(path, null, handler));

    /// <summary>
    /// With a null path, onReply runs before this returns, so the caller must be ready for its
    /// answer.
    /// </summary>
    static void WithPath(string? path, Action<ResponseVo> onReply, Action<string, Action<ResponseVo>> send)
    {
        if (path is not null)
            send(path, onReply);
        else
            onReply(new ResponseVo { statusCode = StatusCode.NotFound, message = "Unknown tournament" });
    }
}
