/*
 * Queues each arrival in its lane with a due time and runs it from Pump, at once when there is no
 * latency and otherwise from a timer on the wire's clock. Cut tells both ends immediately, whereas
 * a Close from either end travels down a lane behind the frames already sent.
 */
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Sockets;

namespace Tarvelo.Testing;

/// <summary>One WebSocket of a <see cref="Wire"/>: two ordered lanes between the client and the server's connection.</summary>
sealed class WireLink(Wire wire, ISocketReceiver client) : ISocketTransport, ISocketLink
{
    readonly Queue<(DateTimeOffset Due, Action Arrive)> toServer = new(), toClient = new();
    SocketConnection? server;
    bool isCut;

    public bool IsSilent { get; set; }
    public bool IsClear => !IsSilent && toServer.Count == 0 && toClient.Count == 0;

    public void Open(ApiRequest handshake)
    {
        server = wire.IsOffline || wire.RefusesLinks ? null : wire.Backend.Connect(handshake, this);
        if (server is null)
            Cut();
    }

    public void Cut()
    {
        // Set first, so that whatever either end sends while it is being closed is dropped in
        // Pump.
        isCut = true;
        wire.Forget(this);
        server?.Close();
        client.Closed("the link was cut");
    }

    public void FromServer(string frame) => Carry(toClient, () =>
    {
        // Runs on arrival, so a rewrite that is set while the frame is under way still applies.
        if ((wire.RewriteFrame is { } rewrite ? rewrite(frame) : frame) is not { } arrived)
            return;
        wire.FramesReceived.Add(arrived);
        client.Received(arrived);
    });

    public void Pump()
    {
        Pump(toServer);
        Pump(toClient);
    }

    void ISocketTransport.Send(string text)
    {
        wire.FramesSent.Add(text);
        wire.SentAt.Add(wire.Time.GetUtcNow());
        if (wire.LoseSent?.Invoke(text) is not true)
            Carry(toServer, () => server!.Receive(text));
    }

    void ISocketTransport.Close()
    {
        wire.Forget(this);
        Carry(toServer, () => server!.Close());
    }

    void ISocketLink.Send(string text) => FromServer(text);

    void ISocketLink.Close() => Carry(toClient, () => client.Closed("closed by the server"));

    void Carry(Queue<(DateTimeOffset Due, Action Arrive)> lane, Action arrive)
    {
        lane.Enqueue((wire.Time.GetUtcNow() + wire.Latency, arrive));
        if (wire.Latency > TimeSpan.Zero)
            wire.After(wire.Latency, () => Pump(lane));
        else
            Pump(lane);
    }

    void Pump(Queue<(DateTimeOffset Due, Action Arrive)> lane)
    {
        if (wire.IsHolding && lane == toClient)
            return;

        // Looks only at the head, which keeps the order when latency drops: a frame sent at 0 ms
        // with 100 ms latency holds back one sent at 10 ms with none until 100 ms.
        while (lane.TryPeek(out var next) && next.Due <= wire.Time.GetUtcNow())
        {
            lane.Dequeue();
            // The entry is already off the lane, so on a cut or silent link it is lost, not kept
            // for later.
            if (!isCut && !IsSilent)
                next.Arrive();
        }
    }
}
