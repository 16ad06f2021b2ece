using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Hosting;

/// <summary>Carries Kestrel's requests and WebSockets to the backend.</summary>
sealed class KestrelCarrier(LocalBackend backend, TimeProvider time, CancellationToken stopping)
{
    public async Task ServeAsync(HttpContext context)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stopping, context.RequestAborted);
        using var body = new MemoryStream();
        try
        {
            if (!context.WebSockets.IsWebSocketRequest)
                await context.Request.Body.CopyToAsync(body, ended.Token);
            var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
            var headers = context.Request.Headers.Select(header => KeyValuePair.Create(header.Key, header.Value.ToString()));
            var request = new ApiRequest(context.Request.Method, target, headers, body.ToArray());

            // A web page can point a name of its own at the loopback address, and would then be allowed to read the SMS route.
            if (context.Request.Host.Host is not ("127.0.0.1" or "localhost"))
                await WriteAsync(context, ApiResponse.Error(421, "This server answers to 127.0.0.1 only"), ended.Token);
            else if (context.WebSockets.IsWebSocketRequest && request.Path == "/socket.io/")
                await ServeSocketAsync(context, request, ended.Token);
            else
                await WriteAsync(context, backend.Handle(request), ended.Token);
        }
        catch (OperationCanceledException)
        {
            context.Abort();
        }
    }

    async Task WriteAsync(HttpContext context, ApiResponse response, CancellationToken ended)
    {
        await Task.Delay(response.Delay, time, ended);
        if (response.IsDropped)
        {
            context.Abort();
            return;
        }
        context.Response.StatusCode = response.Status;
        context.Response.ContentType = response.ContentType;
        context.Response.ContentLength = response.Body.Length;
        await context.Response.Body.WriteAsync(response.Body, ended);
    }

    async Task ServeSocketAsync(HttpContext context, ApiRequest handshake, CancellationToken ended)
    {
        var link = new WebSocketLink();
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
