/*
 * Turns each request into an ApiRequest and sends it down one of three paths: a refusal, a socket,
 * or a backend answer that needs the body. ServeAsync judges the host and headers first, so a
 * refused request takes no buffer from the shared BodyReader. WriteAsync sends every plain answer,
 * and cancellation anywhere below comes back to ServeAsync, which aborts the connection.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Hosting;

/// <summary>Carries Kestrel's requests and WebSockets to the backend.</summary>
/// <remarks>A request that the backend would refuse for its headers alone is refused before its body is read.</remarks>
sealed class KestrelCarrier(LocalBackend backend, TimeProvider time, CancellationToken stopping)
{
    readonly BodyReader bodies = new();

    public async Task ServeAsync(HttpContext context)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stopping, context.RequestAborted);
        try
        {
            // The raw target is still percent-encoded, as ApiRequest expects. Router splits the
            // path and then decodes each parameter once; a target decoded here would be decoded
            // twice, turning "%2541" into "A" instead of "%41".
            var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
            var headers = context.Request.Headers.Select(header => KeyValuePair.Create(header.Key, header.Value.ToString())).ToList();
            var request = new ApiRequest(context.Request.Method, target, headers);

            // A web page can point a name of its own at the loopback address, and would then be allowed to read the SMS route.
            if (context.Request.Host.Host is not ("127.0.0.1" or "localhost"))
                await WriteAsync(context, ApiResponse.Error(421, "This server answers to 127.0.0.1 only"), ended.Token);
            else if (context.WebSockets.IsWebSocketRequest && request.Path == "/socket.io/")
                await ServeSocketAsync(context, request, ended.Token);
            else if (WebPages.Refusal(request, backend.BaseUrl) is { } refusal)
                await WriteAsync(context, refusal, ended.Token);
            else
                await ServeWithBodyAsync(context, request, headers, ended.Token);
        }
        catch (OperationCanceledException)
        {
            context.Abort();
        }
    }

    async Task ServeWithBodyAsync(HttpContext context, ApiRequest head, List<KeyValuePair<string, string>> headers, CancellationToken ended)
    {
        try
        {
            // Only a form with a boundary may bring 32 MiB; any other type, or none, is held to 8
            // MiB.
            var most = MediaType.Parse(head.Header("Content-Type")) is { IsForm: true } ? BodyReader.LargestBody : BodyReader.LargestJson;
            // The buffer is lent until this method ends, so the backend must not keep the body's
            // bytes after its answer is written.
            using var body = await bodies.ReadAsync(context.Request.Body, context.Request.ContentLength, most, ended);
            var answer = body is null
                ? ApiResponse.Error(413, "The request is too large")
                : backend.Handle(new ApiRequest(head.Method, context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget,
                    headers, body.Bytes));
            await WriteAsync(context, answer, ended);
        }
        catch (IOException)
        {
            // The body ended before its declared length, or the client went away.
            context.Abort();
        }
    }

    async Task WriteAsync(HttpContext context, ApiResponse response, CancellationToken ended)
    {
        await Task.Delay(response.Delay, time, ended);
        // A dropped answer has status 0, which is no HTTP status, so it must leave before the
        // status is set. Its delay has already passed by then.
        if (response.IsDropped)
        {
            context.Abort();
            return;
        }
        context.Response.StatusCode = response.Status;
        context.Response.ContentType = response.ContentType;
        // Rounded up, so that a client does not return too early: 61.3 seconds become 62, and
        // anything under a second becomes 1.
        if (response.RetryAfter is { } wait)
            context.Response.Headers.RetryAfter = $"{Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds))}";
        context.Response.ContentLength = response.Body.Length;
        await context.Response.Body.WriteAsync(response.Body, ended);
    }

    async Task ServeSocketAsync(HttpContext context, ApiRequest handshake, CancellationToken ended)
    {
        var link = new WebSocketLink();
        // Connecting before the accept lets a refused handshake end without a WebSocket. Texts
        // sent to the link meanwhile wait in its outbox until RunAsync.
        if (backend.Connect(handshake, link) is not { } connection)
        {
            context.Abort();
            return;
        }
        try
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            await link.RunAsync(socket, connection, ended);
        }
        finally
        {
            connection.Close();
        }
    }
}
