using Tarvelo.Client.Server;

namespace Tarvelo.Client.Tournaments;

/// <summary>A request about one tournament. An id that is no path segment counts as unknown, and nothing is sent.</summary>
abstract class TournamentRequestCommand(IBackendService backend) : RequestCommand(backend)
{
    protected void GetFor(string? id, string endpoint, Action<ResponseVo> onReply) => WithPath(id, endpoint, onReply, Get);

    protected void PostFor(string? id, string endpoint, Action<ResponseVo> onReply) =>
        WithPath(id, endpoint, onReply, (path, handler) => Post(path, null, handler));

    static void WithPath(string? id, string endpoint, Action<ResponseVo> onReply, Action<string, Action<ResponseVo>> send)
    {
        if (PathSegment.Fill(endpoint, id) is { } path)
            send(path, onReply);
        else
            onReply(new ResponseVo { statusCode = StatusCode.NotFound, message = "Unknown tournament" });
    }
}
