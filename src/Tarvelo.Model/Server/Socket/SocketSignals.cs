namespace Tarvelo.Model.Server;

/// <summary>What the socket announces, and the player's intents on their way to it.</summary>
public sealed class SocketSignals
{
    public readonly Signal<MovePawnReqVo> SendMovePawn = new();

    /// <summary>Carries the player id.</summary>
    public readonly Signal<string> SendSkipTurn = new();

    public readonly Signal SendRollDice = new();

    /// <summary>Raised again after every automatic reconnection.</summary>
    public readonly Signal Connected = new();

    /// <summary>The link was lost. A logout does not raise it.</summary>
    public readonly Signal DisConnected = new();

    /// <summary>The server would not take us in, and the socket has stopped trying. Only a new sign-in can help.</summary>
    public readonly Signal Refused = new();

    /// <summary>The server refused a message.</summary>
    public readonly Signal<SocketErrorVo> Error = new();

    public readonly Signal<LeaveTableResVo> SendLeaveTable = new();
    public readonly Signal SendLeaveWaitingTable = new();
    public readonly Signal<GameReconnectResVo> ReconnectGame = new();

    /// <summary>Carries null for a record that does not read.</summary>
    public readonly Signal<TournamentGameReconnectResVo?> ReconnectTournament = new();
    public readonly Signal<JoinWaitingReconnectResVo> JoinWaitingReconnect = new();
    public readonly Signal<ForceLogoutResVo> ForceLogout = new();
    public readonly Signal<TournamentRoundWillStartVo> JoinWaitingTournamentRound = new();
    public readonly Signal<TournamentWillStartResVo> TournamentWillStartNotification = new();
    public readonly Signal<TournamentTerminatedResVo> OnTournamentForceTerminated = new();

    /// <summary>Asks to join the running round of the tournament with this id.</summary>
    public readonly Signal<string> ForcedJoinTournament = new();

    public readonly Signal ForceReconnectFailed = new();
}
