namespace Tarvelo.LocalServer.Sockets;

/// <summary>The server's end of one WebSocket. It is called inside the server's lock, so it must not wait.</summary>
interface ISocketLink
{
    void Send(string text);

    void Close();
}
