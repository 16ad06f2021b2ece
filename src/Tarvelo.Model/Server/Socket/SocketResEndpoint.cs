/*
 * Names the incoming events, as the text to pass to ISocketService when adding or removing a
 * listener or replaying a pending event. Those calls find each other by this text, so a listener
 * must be removed under the constant it was added with. Several constants differ from their text,
 * so search logs for the text: GameCompleted arrives as "gameFinished".
 */
namespace Tarvelo.Model.Server;

/// <summary>The events that the server sends.</summary>
public static class SocketResEndpoint
{
    public const string Pong = "pong";
    public const string ErrorRes = "exception";
    public const string ServerTime = "serverTime";
    public const string ForceLogout = "forceLogout";
    public const string ReadyToStartAck = "readyToStartAck";
    public const string RollDiceRes = "rollDiceRes";
    public const string NextRes = "next";
    public const string MovePawnRes = "movePawnRes";
    public const string GameDiscarded = "discardGame";
    public const string OnlineUserCountRes = "onlineUserCountRes";
    public const string GetMatchingTables = "matchingTables";
    /// <summary>
    /// The text speaks of a player leaving the table, unlike LeaveWaitingTableRes, which is a
    /// separate event with its own listeners.
    /// </summary>
    public const string LeaveTableRes = "playerLeftTable";
    public const string LeaveWaitingTableRes = "leaveWaitingTableRes";
    public const string GameCompleted = "gameFinished";
    public const string RoundFinished = "roundFinished";
    public const string FindTableRes = "joinTableRes";
    public const string ReinitializeTable = "reinitializeTable";
    public const string NewUserJoinedTable = "usersJoinedTable";
    /// <summary>
    /// A return to a game, to a waiting table and to a tournament each have their own event: this
    /// one, ReconnectJoinWaiting and ReconnectTournamentRes.
    /// </summary>
    public const string ReconnectGameRes = "reconnectGame";
    public const string DeliveredMessageRes = "deliverMessage";
    public const string DeliveredEmojiRes = "deliverEmoji";
    public const string ReconnectJoinWaiting = "reconnectedWaiting";
    public const string RecentWinner = "recentWinners";
    public const string TableTimeout = "tableTimeout";
    public const string TournamentWillStartRes = "tournamentWillStart";
    public const string TournamentRoundWillStart = "roundWillStart";
    public const string IgnoreTournament = "ignoreTournament";
    public const string ReconnectTournamentRes = "reconnectTournament";
    public const string TournamentUpdated = "tournamentChanged";
    public const string TournamentTerminatedRes = "tournamentForceTerminated";
    public const string CheckIfJoined = "notJoined";
    public const string TournamentFinished = "tournamentFinished";
    public const string PlayerLeftListRes = "leftPlayerList";
}
