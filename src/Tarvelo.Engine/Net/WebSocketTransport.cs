/*
 * Carries text messages over one client WebSocket and tells an ISocketReceiver what arrives and
 * how the connection ends. The constructor starts RunAsync on the thread pool; it connects, starts
 * WriteAsync beside itself and stays in ReadAsync until the end. Send only puts text into the
 * outbox, which WriteAsync empties in order. Both loops share the abort token, so a failed write
 * or an overdue close ends the reader too, and RunAsync then reports Closed.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Tarvelo.Engine.Net;

/// <summary>A real WebSocket. It allows one receive and one send at a time, so there is one reader and one writer.</summary>
sealed class WebSocketTransport : ISocketTransport
{
    public const int MaxMessageBytes = 4 * 1024 * 1024;

    const int ChunkBytes = 16 * 1024;
    static readonly TimeSpan GoodbyeTime = TimeSpan.FromSeconds(2);

    readonly Channel<string> outbox = Channel.CreateUnbounded<string>(new() { SingleReader = true });
    readonly CancellationTokenSource abort = new();
    readonly ISocketReceiver receiver;

    public WebSocketTransport(
        HttpMessageHandler handler, Uri uri, IReadOnlyDictionary<string, string> headers, ISocketReceiver receiver)
    {
        this.receiver = receiver;
        _ = Task.Run(() => RunAsync(handler, uri, headers));
    }

    /// <summary>
    /// Text sent before the connection stands waits in the outbox; once that is completed, TryWrite
    /// returns false and the text is dropped.
    /// </summary>
    public void Send(string text) => outbox.Writer.TryWrite(text);

    public void Close()
    {
        // Completing the outbox lets WriteAsync send what is queued and then the close frame; the
        // timer ends a connect or a read that still hangs after that.
        outbox.Writer.TryComplete();
        abort.CancelAfter(GoodbyeTime);
    }

    async Task RunAsync(HttpMessageHandler handler, Uri uri, IReadOnlyDictionary<string, string> headers)
    {
        using var socket = new ClientWebSocket();
        using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
        var reason = "closed by the server";
        try
        {
            foreach (var (name, value) in headers)
                socket.Options.SetRequestHeader(name, value);
            await socket.ConnectAsync(uri, invoker, abort.Token);
            // Not awaited: a failed write cancels abort, which makes ReadAsync throw in its place.
            _ = WriteAsync(socket);
            await ReadAsync(socket);
        }
        catch (Exception error)
        {
            reason = error.Message;
        }

        outbox.Writer.TryComplete();
        receiver.Closed(reason);
    }

    async Task ReadAsync(ClientWebSocket socket)
    {
        var message = new ArrayBufferWriter<byte>();
        var oversized = false;
        while (true)
        {
            var part = await socket.ReceiveAsync(message.GetMemory(ChunkBytes), abort.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return;

            // Stays set until the message ends. With 4,194,000 bytes held, a part of 304 still
            // fits and one of 305 does not; from then on parts are received but not kept, so the
            // buffer stops growing.
            oversized |= message.WrittenCount + part.Count > MaxMessageBytes;
            if (!oversized)
                message.Advance(part.Count);
            if (!part.EndOfMessage)
                continue;

            // Decoded only now, since a character may straddle two parts.
            if (oversized)
                receiver.Dropped("an oversized message");
            else if (part.MessageType == WebSocketMessageType.Binary)
                receiver.Dropped("a binary message");
            else
                receiver.Received(Encoding.UTF8.GetString(message.WrittenSpan));
            message.ResetWrittenCount();
            oversized = false;
        }
    }

    async Task WriteAsync(ClientWebSocket socket)
    {
        try
        {
            await foreach (var text in outbox.Reader.ReadAllAsync(abort.Token))
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, abort.Token);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Ends the reader, which reports the loss.
            await abort.CancelAsync();
        }
    }
}
