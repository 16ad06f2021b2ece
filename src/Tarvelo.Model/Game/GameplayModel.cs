namespace Tarvelo.Model.Game;

public sealed class GameplayModel(Preferences preferences) : IGameplayModel
{
    /// <summary>The preference that holds the pawn colour for ordinary tables, as a name or a number.</summary>
    public const string ColourKey = "NormalLudoGotiColor";

    public const int NoDie = -1;

    readonly Dictionary<string, GameTypesVo> typesByName = [];
    readonly int[] rolledDices = [NoDie, NoDie, NoDie];
    PlayerColors playerColor;

    public decimal EntryAmount { get; set; }
    public int GamePlayerCount { get; set; }
    public decimal WinAmount { get; set; }
    public float FindTableTimeout { get; private set; }
    public TableVo? CurrentTable { get; set; }
    public TournamentDataVo? CurrentTournamentData { get; set; }
    public NextRoundVo? TournamentNextRoundVo { get; set; }
    public IReadOnlyDictionary<string, GameTypesVo> GameTypes => typesByName;
    public List<UserDetails> matchMakingUserDetails { get; set; } = [];
    public GameState CurrentState { get; private set; }
    public string TurnOf { get; private set; } = "";
    public string MyPlayerId { get; private set; } = "";
    public bool IsReconnected { get; private set; }
    public bool CanSendFindTableRequest { get; set; }
    public GameMode gameMode { get; private set; }
    public GameReconnectResVo? gameReconnectResVo { get; private set; }
    public TournamentGameReconnectResVo? tournamentReconnectResVo { get; private set; }

    public bool IsPlaying
    {
        get => ReadFlag("IsPlaying");
        set => preferences.SetString("IsPlaying", value.ToString());
    }

    public string LastTableId
    {
        get => preferences.GetString(nameof(LastTableId));
        set => preferences.SetString(nameof(LastTableId), value);
    }

    public AwaitedRoundVo? AwaitedTournament
    {
        get => Json.TryRead<AwaitedRoundVo>(preferences.GetString(nameof(AwaitedTournament)), out var awaited)
            && awaited.tournamentId is { Length: > 0 } ? awaited : null;
        set => preferences.SetString(nameof(AwaitedTournament), value is null ? "" : Json.Write(value));
    }

    public AwaitedRoundVo? ShownTournamentResult
    {
        get => Json.TryRead<AwaitedRoundVo>(preferences.GetString(nameof(ShownTournamentResult)), out var shown)
            && shown.tournamentId is { Length: > 0 } ? shown : null;
        set => preferences.SetString(nameof(ShownTournamentResult), value is null ? "" : Json.Write(value));
    }

    public bool IsMatching
    {
        get => ReadFlag("IsMatching");
        set => preferences.SetString("IsMatching", value.ToString());
    }

    public PlayerColors PlayerColor
    {
        get => GenericUtility.TryParseEnum(StoredColour(), out PlayerColors stored) ? playerColor = stored : playerColor;
        set => playerColor = value;
    }

    public void Await(TournamentDataVo tournament)
    {
        if (tournament.tournamentId.Length > 0)
            AwaitedTournament = new(tournament.tournamentId, tournament.roundInfo.roundNo);
    }

    public void StopAwaiting(string tournamentId)
    {
        if (AwaitedTournament?.tournamentId == tournamentId)
            AwaitedTournament = null;
    }

    public void UpdateState(GameState state) => CurrentState = state;

    public void SetPlayerId(string playerId) => MyPlayerId = playerId;

    public void SetTurn(string playerId) => TurnOf = playerId;

    public bool IsMyTurn() => TurnOf == MyPlayerId;

    public void SetReconnected(bool value) => IsReconnected = value;

    public void SetGameMode(GameMode mode) => gameMode = mode;

    /// <summary>Seconds of a search whose given length cannot be used.</summary>
    public const float DefaultSearchSeconds = 60;

    // No search lasts longer; a length beyond it is a damaged one, and would keep the player waiting for ever.
    const float LongestSearchSeconds = 600;

    /// <summary>The search ends after these seconds: none when they are past, and the default when they are not a length.</summary>
    public void SetTimeout(float timeout) => FindTableTimeout = float.IsFinite(timeout) && timeout <= LongestSearchSeconds
        ? Math.Max(0, timeout)
        : DefaultSearchSeconds;

    public void SetGameTypes(IEnumerable<GameTypesVo> gameTypes)
    {
        foreach (var gameType in gameTypes)
        {
            if (!float.IsFinite(gameType.matchingTimeout) || gameType.matchingTimeout is <= 0 or > LongestSearchSeconds)
            {
                Debugger.LogWarning(DebugType.Gameplay,
                    $"Received matching timeout {gameType.matchingTimeout} for {gameType.type}. Set up to 60 manually");
                gameType.matchingTimeout = DefaultSearchSeconds;
            }

            typesByName[gameType.type] = gameType;
        }
    }

    public void AddRolledDice(int dice)
    {
        var held = rolledDices.Count(slot => slot != NoDie);
        Debugger.Log(DebugType.Gameplay, $"AddRolledDice index: {held}, value: {dice}");
        if (held == rolledDices.Length)
        {
            Debugger.LogWarning(DebugType.Gameplay, "Maximum limit is 3 for dices");
            return;
        }

        // Spending sorts the held dice to the end, so the slot at the count may be taken.
        rolledDices[rolledDices[held] == NoDie ? held : Array.IndexOf(rolledDices, NoDie)] = dice;
    }

    public int GetRolledDice(int dice)
    {
        var slot = Array.IndexOf(rolledDices, dice);
        if (slot < 0)
        {
            Debugger.LogWarning(DebugType.Gameplay, $"Dice value couldn't find {dice}");
            return NoDie;
        }

        rolledDices[slot] = NoDie;
        Array.Sort(rolledDices);
        return dice;
    }

    public int[] GetAllRolledDices() => [.. rolledDices];

    public void ClearRolledDices()
    {
        Debugger.Log(DebugType.Gameplay, "ClearRolledDices");
        Array.Fill(rolledDices, NoDie);
    }

    public void UpdateGameReconnectVoData(GameReconnectResVo? vo) => gameReconnectResVo = vo;

    public void UpdateTournamentReconnectVoData(TournamentGameReconnectResVo? vo) =>
        (tournamentReconnectResVo, CurrentTournamentData) = (vo, vo?.tournamentData);

    public void Clear(bool isOpeningGame)
    {
        IsPlaying = isOpeningGame;
        if (isOpeningGame)
        {
            IsMatching = false;
            LastTableId = CurrentTable?.tableId ?? "";
        }
        else
        {
            gameReconnectResVo = null;
            IsReconnected = false;
            matchMakingUserDetails = [];
        }

        TurnOf = "";
        ClearRolledDices();
    }

    bool ReadFlag(string key) => bool.TryParse(preferences.GetString(key), out var flag) && flag;

    string? StoredColour()
    {
        if (gameMode != GameMode.tournament || CurrentTournamentData is not { tournamentId: { Length: > 0 } id })
            return preferences.GetString(ColourKey);

        return Json.TryRead<SaveTournamentInfoVo>(preferences.GetString(id), out var saved) ? saved.GotiColour : null;
    }
}
