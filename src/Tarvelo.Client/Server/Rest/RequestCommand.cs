namespace Tarvelo.Client.Server;

/// <summary>
/// A command that talks to the REST API. Sending holds it, and it is released once the last reply has been handled, unless the
/// handler failed it or called <see cref="StayHeld"/>. A 403 reaches no handler.
/// </summary>
abstract class RequestCommand(IBackendService backend) : Command
{
    int inFlight;
    bool staysHeld;

    /// <summary>
    /// A handler for any of the calls below that reads the body. A 200 that does not read counts as a failure. The body is read
    /// off the frame thread when this handler is handed to the call as it stands.
    /// </summary>
    protected static Action<ResponseVo> Read<T>(Action<T> onSuccess, Action<ResponseVo>? onFailure = null) =>
        Read<T>((data, _) => onSuccess(data), onFailure);

    /// <summary>As above, for a handler that also needs the reply that it has read.</summary>
    protected static Action<ResponseVo> Read<T>(Action<T, ResponseVo> onSuccess, Action<ResponseVo>? onFailure) =>
        new BodyReader<T>(onSuccess, onFailure).Handle;

    protected void Get(string path, Action<ResponseVo> onReply) => Send(RequestType.GET, path, null, onReply, backend.Request);

    /// <summary>A GET of a whole URL.</summary>
    protected void GetUrl(string url, Action<ResponseVo> onReply) =>
        Send(RequestType.GET, url, null, onReply, backend.RequestCDNData);

    /// <param name="body">A record, ready JSON text, or null for no body.</param>
    protected void Post(string path, object? body, Action<ResponseVo> onReply) =>
        Send(RequestType.POST, path, body, onReply, backend.Request);

    /// <summary>A POST to the sign-in service, without the token.</summary>
    protected void PostUnauthorized(string path, object body, Action<ResponseVo> onReply) =>
        Send(RequestType.POST, path, body, onReply, backend.NonAuthorizedRequest);

    protected void Patch(string path, object body, Action<ResponseVo> onReply) =>
        Send(RequestType.PATCH, path, body, onReply, backend.Request);

    protected void Upload(RequestType type, string path, IReadOnlyList<FormSection> form, Action<ResponseVo> onReply) =>
        Send(type, path, null, onReply, request => backend.Request(request, form));

    /// <summary>Called from a handler: the command goes on waiting, for a dialog's button say, and must end itself.</summary>
    protected void StayHeld() => staysHeld = true;

    void Send(RequestType type, string path, object? body, Action<ResponseVo> onReply, Action<RequestVo> send)
    {
        Retain();
        inFlight++;
        send(new RequestVo
        {
            Type = type,
            Endpoint = path,
            Data = Json.Body(body),
            Expects = (onReply.Target as IBodyReader)?.Type,
            Callback = request =>
            {
                inFlight--;
                staysHeld = false;
                onReply(request.Response);
                if (inFlight == 0 && !staysHeld)
                    Release();
            },
        });
    }

    interface IBodyReader
    {
        Type Type { get; }
    }

    sealed class BodyReader<T>(Action<T, ResponseVo> onSuccess, Action<ResponseVo>? onFailure) : IBodyReader
    {
        public Type Type => typeof(T);

        public void Handle(ResponseVo reply)
        {
            if (reply.TryGetData<T>(out var data))
                onSuccess(data, reply);
            else if (reply.IsSuccess)
                onFailure?.Invoke(new() { statusCode = StatusCode.DataProcessingError, message = HttpExchange.UnreadableText });
            else
                onFailure?.Invoke(reply);
        }
    }
}
