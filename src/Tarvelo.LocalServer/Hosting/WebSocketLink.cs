using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Tarvelo.LocalServer.Sockets;

namespace Tarvelo.LocalServer.Hosting;

/// <summary>One reader and one writer over a WebSocket, so that the backend never waits for a client.</summary>
sealed class WebSocketLink : ISocketLink
{
    static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    readonly Channel<string> outbox = Channel.CreateUnbounded<string>(new() { SingleReader = true });

    public void Send(string text) => outbox.Writer.TryWrite(text);

    public void Close() => outbox.Writer.TryComplete();

    public async Task RunAsync(WebSocket socket, SocketConnection connection, CancellationToken ended)
    {
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(ended);
        var reader = ReadAsync(socket, connection, reading.Token);
        try
        {
            await foreach (var text in outbox.Reader.ReadAllAsync(ended))
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, ended);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, ended);
        }
        catch (Exception error) when (IsEndOfLink(error))
        {
            // The reader ends for the same reason.
        }

        // Cancelling a read resets the connection, which could lose the last frames on their way.
        reading.CancelAfter(CloseGrace);
        await reader;
    }

    async Task ReadAsync(WebSocket socket, SocketConnection connection, CancellationToken ended)
    {
        var buffer = new byte[4096];
        using var message = new MemoryStream();
        try
        {
            while (await socket.ReceiveAsync(buffer.AsMemory(), ended) is { MessageType: not WebSocketMessageType.Close } part)
            {
                // Of an oversized message only enough is kept for the connection to see that it is one.
                if (message.Length <= SocketConnection.MaxPayload * 4L)
                    message.Write(buffer, 0, part.Count);
                if (!part.EndOfMessage)
                    continue;
                connection.Receive(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
                message.SetLength(0);
            }
        }
        catch (Exception error) when (IsEndOfLink(error))
        {
            // A client may vanish at any time.
        }
        finally
        {
            Close();
        }
    }

    static bool IsEndOfLink(Exception error) => error is WebSocketException or OperationCanceledException or IOException;
}
