/*
 * Sends the subscribe request when the signal's bool is true, and the unsubscribe request
 * otherwise.
 */
using Tarvelo.Client.Server;

namespace Tarvelo.Client.Lobby;

sealed class PubSubOngoingGamesCommand(ISocketService socket) : Command
{
    protected override void Execute() =>
        socket.Send(Arg<bool>() ? SocketReqEndpoint.SubscribeMatchingTable : SocketReqEndpoint.UnsubscribeMatchingTable);
}
