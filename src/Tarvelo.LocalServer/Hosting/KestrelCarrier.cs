using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Hosting;

/// <summary>Carries Kestrel's requests and WebSockets to the backend.</summary>
/// <remarks>
/// A body is read whole before the backend sees it, so what bodies may hold at once is bounded here: one of up to
/// <see cref="SmallBody"/> bytes a request, and only <see cref="LargeBodiesAtOnce"/> larger ones, of up to
/// <see cref="LargestBody"/> bytes, each in a buffer of its own size. A request that the backend would refuse for its headers alone
/// is refused before its body is read.
/// </remarks>
sealed class KestrelCarrier(LocalBackend backend, TimeProvider time, CancellationToken stopping)
{
    public const int SmallBody = 64 * 1024;
    public const int LargeBodiesAtOnce = 2;

    /// <summary>Enough for the largest upload, three photographs of a card.</summary>
    public const int LargestBody = 32 * 1024 * 1024;

    readonly SemaphoreSlim largeBodies = new(LargeBodiesAtOnce);

    public async Task ServeAsync(HttpContext context)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stopping, context.RequestAborted);
        try
        {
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
        var turn = new Turn(largeBodies);
        try
        {
            var answer = await ReadAsync(context.Request.Body, context.Request.ContentLength, turn, ended) is { } body
                ? backend.Handle(new ApiRequest(head.Method, context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget,
                    headers, body))
                : ApiResponse.Error(413, "The request is too large");
            await WriteAsync(context, answer, ended);
        }
        catch (IOException)
        {
            // The body ended before its declared length, or the client went away.
            context.Abort();
        }
        finally
        {
            turn.Dispose();
        }
    }

    /// <summary>
    /// The body, in an array of its declared length, or grown as it comes: a body larger than a small one waits for a large one's
    /// turn first. Null for one larger than the largest.
    /// </summary>
    static async Task<byte[]?> ReadAsync(Stream source, long? declared, Turn turn, CancellationToken ended)
    {
        if (declared > LargestBody)
            return null;
        if (declared is { } length)
        {
            if (length > SmallBody)
                await turn.TakeAsync(ended);
            var exact = new byte[length];
            await source.ReadExactlyAsync(exact, ended);
            return exact;
        }
        using var grown = new MemoryStream();
        var piece = new byte[16 * 1024];
        int count;
        while ((count = await source.ReadAsync(piece, ended)) > 0)
        {
            if (grown.Length + count > LargestBody)
                return null;
            if (grown.Length + count > SmallBody)
                await turn.TakeAsync(ended);
            grown.Write(piece, 0, count);
        }
        return grown.ToArray();
    }

    /// <summary>A large body's place among the few that may be held at once: taken once, given back when the request is done.</summary>
    sealed class Turn(SemaphoreSlim places) : IDisposable
    {
        bool taken;

        public async Task TakeAsync(CancellationToken ended)
        {
            if (taken)
                return;
            await places.WaitAsync(ended);
            taken = true;
        }

        public void Dispose()
        {
            if (taken)
                places.Release();
            taken = false;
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
        if (response.RetryAfter is { } wait)
            context.Response.Headers.RetryAfter = $"{Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds))}";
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
