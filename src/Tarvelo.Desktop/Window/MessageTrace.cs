using Tarvelo.Engine.Jobs;
using Tarvelo.Engine.Net;

namespace Tarvelo.Desktop.Window;

/// <summary>
/// For the frame trace: when each socket event arrived, and when the frame thread took it in. Made only while the trace is
/// wanted; the messages themselves go on as ever.
/// </summary>
sealed class MessageTrace(FrameQueue queue)
{
    readonly FrameQueue queue = queue;

    // Filled and emptied on the frame thread alone.
    readonly List<(DateTime Arrived, DateTime TakenIn)> taken = [];

    /// <summary>Opens sockets whose receivers note each event's arrival.</summary>
    public OpenSocket Follow(OpenSocket open) => (uri, headers, receiver) => open(uri, headers, new Receiver(receiver, this));

    /// <summary>Hands what was taken in since the last call to the trace, or forgets it while there is none.</summary>
    public void WriteTo(FrameTrace? trace)
    {
        foreach (var (arrived, takenIn) in taken)
            trace?.AddMessage(arrived, takenIn);
        taken.Clear();
    }

    sealed class Receiver(ISocketReceiver inner, MessageTrace trace) : ISocketReceiver
    {
        public void Received(string text)
        {
            var arrived = DateTime.UtcNow;
            inner.Received(text);

            // Posted right behind the message, so that it runs in the same frame. Should a frame start taking in the queue
            // between the two posts, it runs a frame later, and the trace can only overstate the wait, never understate it.
            // Event packets alone count: pings and the handshake concern no one on the screen.
            if (text.StartsWith("42", StringComparison.Ordinal))
                trace.queue.Post(() => trace.taken.Add((arrived, DateTime.UtcNow)));
        }

        public void Dropped(string reason) => inner.Dropped(reason);

        public void Closed(string reason) => inner.Closed(reason);
    }
}
