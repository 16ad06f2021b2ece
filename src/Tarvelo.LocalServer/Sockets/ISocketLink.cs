namespace Tarvelo.LocalServer.Sockets;

/// <summary>The server's end of one WebSocket. It is called inside the server's lock, so it only queues and never calls back.</summary>
interface ISocketLink
{
    void Send(string text);

    void Close();
}
