namespace Tarvelo.Model.Game;

/// <summary>The game being played or searched for. It decides nothing: commands write what the server reports.</summary>
public interface IGameplayModel
{
    decimal EntryAmount { get; set; }
    int GamePlayerCount { get; set; }
    decimal WinAmount { get; set; }

    /// <summary>How long the search for a table lasts, in seconds.</summary>
    float FindTableTimeout { get; }

    /// <summary>Null before the first table. It outlives its game, for the result screens.</summary>
    TableVo? CurrentTable { get; set; }

    /// <summary>Outlives its tournament: only <see cref="gameMode"/> tells whether one is being played.</summary>
    TournamentDataVo? CurrentTournamentData { get; set; }

    NextRoundVo? TournamentNextRoundVo { get; set; }

    /// <summary>By the mode's name.</summary>
    IReadOnlyDictionary<string, GameTypesVo> GameTypes { get; }

    /// <summary>The players that a search had found before a reconnection.</summary>
    List<UserDetails> matchMakingUserDetails { get; set; }

    GameState CurrentState { get; }

    /// <summary>The player id whose turn it is.</summary>
    string TurnOf { get; }

    /// <summary>"PL1" to "PL4".</summary>
    string MyPlayerId { get; }

    bool IsReconnected { get; }

    /// <summary>Stored, so that a fresh start knows that the last run ended in a game.</summary>
    bool IsPlaying { get; set; }

    /// <summary>Stored: the table that was opened last, until its result has been shown.</summary>
    string LastTableId { get; set; }

    /// <summary>
    /// Stored: each tournament that was paid for or whose round was waited for, until its result or its refund has been shown or
    /// it has ended, so that a start that the server tells of nothing can still ask for it.
    /// </summary>
    IReadOnlyList<AwaitedRoundVo> AwaitedTournaments { get; }

    /// <summary>Follows a tournament that has been paid for, from its start; one followed already stays as it is.</summary>
    void Follow(string tournamentId, string startAt);

    /// <summary>Notes that the player waits for this tournament's round; a tournament without an id is not noted.</summary>
    void Await(TournamentDataVo tournament);

    /// <summary>Stops following this tournament.</summary>
    void StopAwaiting(string tournamentId);

    /// <summary>Stored: whether this result or refund (see <see cref="ShownOutcome"/>) has been put before the player.</summary>
    bool WasShown(string outcome);

    /// <summary>Remembers a result or refund as shown, with the latest few others, over restarts too.</summary>
    void NoteShown(string outcome);

    /// <summary>Stored, so that a fresh start knows that the last run ended in a search.</summary>
    bool IsMatching { get; set; }

    bool CanSendFindTableRequest { get; set; }

    /// <summary>Reads the stored choice for this table or tournament; the value written serves only when there is none.</summary>
    PlayerColors PlayerColor { get; set; }

    GameMode gameMode { get; }
    GameReconnectResVo? gameReconnectResVo { get; }
    TournamentGameReconnectResVo? tournamentReconnectResVo { get; }

    void UpdateState(GameState state);
    void SetPlayerId(string playerId);
    void SetTurn(string playerId);
    bool IsMyTurn();
    void SetReconnected(bool value);
    void SetGameMode(GameMode mode);
    void SetTimeout(float timeout);

    /// <summary>Adds or replaces each type; the others stay.</summary>
    void SetGameTypes(IEnumerable<GameTypesVo> gameTypes);

    /// <summary>Holds a die of this turn; a fourth is refused.</summary>
    void AddRolledDice(int dice);

    /// <summary>Spends a held die and returns its value, or -1 when no such die is held.</summary>
    int GetRolledDice(int dice);

    /// <summary>A copy of the three slots; an empty one is -1.</summary>
    int[] GetAllRolledDices();

    void ClearRolledDices();

    void UpdateGameReconnectVoData(GameReconnectResVo? vo);

    /// <summary>Also makes the record's tournament the current one.</summary>
    void UpdateTournamentReconnectVoData(TournamentGameReconnectResVo? vo);

    /// <summary>Resets the turn on entering (true) or leaving (false) a game. The table, the mode and my player id stay.</summary>
    void Clear(bool isOpeningGame);
}
