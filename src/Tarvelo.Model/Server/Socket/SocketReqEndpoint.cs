/*
 * Names the outgoing events, as the exact text that goes into SocketReqVo.endpoint. The constant's
 * name is for callers only and often differs from that text: FindTableReq sends "joinTable".
 * Renaming a constant is harmless on the wire, but changing its text sends a different event.
 */
namespace Tarvelo.Model.Server;

/// <summary>The events that the client sends.</summary>
public static class SocketReqEndpoint
{
    public const string Ping = "ping";
    public const string RollDiceReq = "rollDice";
    public const string MovePawnReq = "movePawn";
    public const string SkipTurn = "skipTurn";
    public const string LeaveTableReq = "leaveTable";
    public const string LeaveWaitingTableReq = "leaveWaitingTable";
    public const string readyToStart = "readyToStart";
    public const string FindTableReq = "joinTable";
    public const string GetPlayerLeftListReq = "getLeftPlayerList";
    public const string UnsubscribeMatchingTable = "unsubscribeMatchingTableList";
    public const string ChangeTable = "changeTable";
    public const string RequestLastEvent = "getLastGameEvent";
    public const string SendMessageReq = "sendMessage";
    public const string SendEmojiReq = "sendEmoji";
    public const string ForceReconnect = "forceReconnect";
    public const string ForceReconnectTournament = "forceReconnectTournament";
    public const string ResultShown = "resultShown";
    /// <summary>
    /// Sent by the client despite its ending; the incoming event is
    /// SocketResEndpoint.IgnoreTournament, "ignoreTournament".
    /// </summary>
    public const string IgnoreTournamentRes = "ignoreTournamentRes";
    /// <summary>
    /// SocketResEndpoint has a constant of the same name with another text, "notJoined", so the two
    /// are not interchangeable.
    /// </summary>
    public const string CheckIfJoined = "checkIfJoined";
    public const string SubscribeMatchingTable = "subscribeMatchingTableList";
}
