using System.Buffers;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Hosting;

/// <summary>Carries Kestrel's requests and WebSockets to the backend.</summary>
/// <remarks>
/// A body is read whole before the backend sees it, so what bodies may hold at once is bounded here: one of up to
/// <see cref="SmallBody"/> bytes a request, and only <see cref="LargeBodiesAtOnce"/> larger ones, each in a buffer of its own size,
/// of up to <see cref="LargestJson"/> bytes of JSON or <see cref="LargestBody"/> of a form. A request that the backend would refuse
/// for its headers alone is refused before its body is read.
/// </remarks>
sealed class KestrelCarrier(LocalBackend backend, TimeProvider time, CancellationToken stopping)
{
    public const int SmallBody = 64 * 1024;
    public const int LargeBodiesAtOnce = 2;

    /// <summary>Enough for the largest upload, three photographs of a card.</summary>
    public const int LargestBody = 32 * 1024 * 1024;

    /// <summary>Enough for the longest text that any route takes, a problem report's trace, however it is escaped.</summary>
    public const int LargestJson = 8 * 1024 * 1024;

    readonly SemaphoreSlim largeBodies = new(LargeBodiesAtOnce);

    // Buffers are lent and given back, so that a stream of large bodies reuses the same few and leaves no heap of garbage behind.
    readonly ArrayPool<byte> buffers = ArrayPool<byte>.Create(LargestBody, LargeBodiesAtOnce);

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
        byte[]? buffer = null;
        try
        {
            var most = MediaType.Parse(head.Header("Content-Type")) is { IsForm: true } ? LargestBody : LargestJson;
            var (read, length) = await ReadAsync(context.Request.Body, context.Request.ContentLength, most, turn, ended);
            buffer = read;
            var answer = length >= 0
                ? backend.Handle(new ApiRequest(head.Method, context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget,
                    headers, buffer.AsMemory(0, length)))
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
            if (buffer is { Length: > 0 })
                buffers.Return(buffer);
            turn.Dispose();
        }
    }

    /// <summary>
    /// The body, in a buffer of the pool: of its declared length, or grown as it comes. A body larger than a small one waits for a
    /// large one's turn first. The length is -1 for one of more than <paramref name="most"/> bytes, of which no more is read than
    /// shows it.
    /// </summary>
    async Task<(byte[] Buffer, int Length)> ReadAsync(Stream source, long? declared, int most, Turn turn, CancellationToken ended)
    {
        if (declared > most)
            return ([], -1);
        if (declared is { } length)
        {
            if (length > SmallBody)
                await turn.TakeAsync(ended);
            var exact = length == 0 ? [] : buffers.Rent((int)length);
            await source.ReadExactlyAsync(exact.AsMemory(0, (int)length), ended);
            return (exact, (int)length);
        }
        var buffer = buffers.Rent(SmallBody);
        var filled = 0;
        int count;
        while ((count = await source.ReadAsync(buffer.AsMemory(filled), ended)) > 0 || filled == buffer.Length)
        {
            filled += count;
            if (filled < buffer.Length)
                continue;
            if (buffer.Length >= most)
                return (buffer, -1);
            await turn.TakeAsync(ended);
            var larger = buffers.Rent(Math.Min(buffer.Length * 2, most));
            buffer.AsSpan(0, filled).CopyTo(larger);
            buffers.Return(buffer);
            buffer = larger;
        }
        return (buffer, filled);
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
