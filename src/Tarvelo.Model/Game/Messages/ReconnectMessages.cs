namespace Tarvelo.Model.Game;

/// <summary>Where a running table stands: its pawns and its turn.</summary>
public class GameTableDataVo
{
    public string action = "";

    /// <summary>When the turn ends, in server time.</summary>
    public string timeout = "";

    public string currentTurn = "";
    public string currency = "";
    public List<int> lastDiceValues = [];
    public List<PawnPositionVo> pawnPositions = [];

    /// <summary>The moves allowed; null when the server sent no list.</summary>
    public List<CanMovePawnsVo>? canMovePawns;

    public GameState GetAction() => action switch
    {
        "rollDice" => GameState.rollDice,
        "movePawn" => GameState.movePawn,
        _ => GameState.waiting,
    };
}

public sealed class PawnPositionVo
{
    public string pawn = "";
    public string position = "";
}

public sealed class GameReconnectResVo : GameTableDataVo
{
    public bool isReconnected;
    public bool forceReconnect;

    /// <summary>"started", "waiting", "completed" or "gameDiscarded".</summary>
    public string status = "";

    public string tableId = "";
    public string gameType = "";
    public string winner = "";
    public string winningAmount = "";
    public string joinFee = "";
    public int roomSize;
    public TableVo? table;

    /// <summary>The players found so far, while the status is "waiting".</summary>
    public List<UserDetails> usernames = [];
}

public sealed class JoinWaitingReconnectResVo
{
    /// <summary>When the search ends, in server time.</summary>
    public string timeout = "";

    public string type = "";
    public string winningAmount = "";
    public string betAmount = "";
    public int roomSize;
}

public sealed class TournamentGameReconnectResVo
{
    public bool isReconnected;
    public bool forceReconnect;

    /// <summary>"started", "waiting" or "completed".</summary>
    public string status = "";

    public TableVo? table;
    public GameTableDataVo? gameTableData;
    public TournamentDataVo? tournamentData;
    public RoundFinishedVo? roundFinished;
}
