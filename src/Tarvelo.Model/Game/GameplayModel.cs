/*
 * Holds the state of the current search or game, partly in memory and partly in preferences that
 * outlast a restart. The turn, the held dice, the table and the reconnect records live in fields;
 * the playing and matching flags, the last table, the followed tournaments and the shown outcomes
 * are read from preferences at each access. Clear marks the passage into or out of a game and
 * resets the turn and dice both ways. Lists stored under older keys are merged on reading and
 * moved to the new key by the next write.
 */
namespace Tarvelo.Model.Game;

public sealed class GameplayModel(Preferences preferences) : IGameplayModel
{
    /// <summary>The preference that holds the pawn colour for ordinary tables, as a name or a number.</summary>
    public const string ColourKey = "NormalLudoGotiColor";

    public const int NoDie = -1;

    /// <summary>How many shown results and refunds are remembered; a server retells only the latest few.</summary>
    public const int ShownKept = 32;

    const string AwaitedKey = "AwaitedTournaments", OldAwaitedKey = "AwaitedTournament";
    const string ShownKey = "ShownOutcomes", OldShownKey = "ShownTournamentResult";

    /// <summary>
    /// GameTypes exposes this same dictionary, so types added later show through a reference
    /// obtained earlier.
    /// </summary>
    readonly Dictionary<string, GameTypesVo> typesByName = [];
    /// <summary>
    /// Three slots, with NoDie marking an empty one; equal dice take a slot each.
    /// </summary>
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

    public IReadOnlyList<AwaitedRoundVo> AwaitedTournaments => ReadAwaited();

    public bool IsMatching
    {
        get => ReadFlag("IsMatching");
        set => preferences.SetString("IsMatching", value.ToString());
    }

    public PlayerColors PlayerColor
    {
        // A stored colour that parses also replaces the field, so the fallback is the colour last
        // read or set. The setter leaves preferences alone, and a stored choice therefore wins
        // over it.
        get => GenericUtility.TryParseEnum(StoredColour(), out PlayerColors stored) ? playerColor = stored : playerColor;
        set => playerColor = value;
    }

    public void Follow(string tournamentId, string startAt)
    {
        // Round 0 marks a tournament followed before any round was awaited; Await later puts in
        // the real number.
        if (tournamentId.Length > 0 && !ReadAwaited().Exists(each => each.tournamentId == tournamentId))
            WriteAwaited([.. ReadAwaited(), new(tournamentId, 0, startAt)]);
    }

    public void Await(TournamentDataVo tournament)
    {
        if (tournament.tournamentId.Length == 0)
            return;
        var followed = ReadAwaited();
        // The start time is taken from the old entry before that entry is removed, since the
        // tournament passed in is not asked for it. An entry followed with round 0 and then
        // awaited for round 2 keeps its startAt and moves to the end of the list.
        var startAt = followed.Find(each => each.tournamentId == tournament.tournamentId)?.startAt ?? "";
        followed.RemoveAll(each => each.tournamentId == tournament.tournamentId);
        WriteAwaited([.. followed, new(tournament.tournamentId, tournament.roundInfo.roundNo, startAt)]);
    }

    public void StopAwaiting(string tournamentId)
    {
        var followed = ReadAwaited();
        if (followed.RemoveAll(each => each.tournamentId == tournamentId) > 0)
            WriteAwaited(followed);
    }

    public bool WasShown(string outcome) => outcome.Length > 0 && ReadShown().Contains(outcome);

    public void NoteShown(string outcome)
    {
        var shown = ReadShown();
        if (outcome.Length == 0 || shown.Contains(outcome))
            return;
        shown.Add(outcome);
        // The oldest names drop out first: with 32 remembered, a 33rd pushes out the first. The
        // list already includes the outcome from the old key, so that key can be deleted
        // afterwards.
        preferences.SetString(ShownKey, Json.Write(shown.TakeLast(ShownKept).ToList()));
        preferences.DeleteKey(OldShownKey);
    }

    public void UpdateState(GameState state) => CurrentState = state;

    public void SetPlayerId(string playerId) => MyPlayerId = playerId;

    public void SetTurn(string playerId) => TurnOf = playerId;

    /// <summary>
    /// Clear empties TurnOf but keeps MyPlayerId, so once an id is set this is false between games
    /// until SetTurn names the player.
    /// </summary>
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
            // Stricter than SetTimeout: a length of 0 becomes 60 here but stays 0 there. The
            // replacement is written into the caller's own object.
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
            // The die is dropped and the three held ones stay as they are.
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
        // Ascending order moves the empty slots, being -1, to the front. Spending the 3 of [3, 5,
        // -1] leaves [-1, 5, -1], sorted to [-1, -1, 5]; the next die then goes into slot 1.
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

    /// <summary>
    /// A null record clears the current tournament as well, after which StoredColour reads the
    /// ordinary tables' colour even in tournament mode.
    /// </summary>
    public void UpdateTournamentReconnectVoData(TournamentGameReconnectResVo? vo) =>
        (tournamentReconnectResVo, CurrentTournamentData) = (vo, vo?.tournamentData);

    public void Clear(bool isOpeningGame)
    {
        IsPlaying = isOpeningGame;
        if (isOpeningGame)
        {
            IsMatching = false;
            // CurrentTable must be set before a game is opened, because its id is stored here.
            // Leaving does not touch the stored id, so it is still there when the result is due.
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

    // A preferences file from before several tournaments were followed holds one under its own key, which is read as a list of one.
    List<AwaitedRoundVo> ReadAwaited()
    {
        List<AwaitedRoundVo?> stored = Json.TryRead<List<AwaitedRoundVo?>>(preferences.GetString(AwaitedKey), out var list) ? list : [];
        if (Json.TryRead<AwaitedRoundVo>(preferences.GetString(OldAwaitedKey), out var old))
            stored.Add(old);
        // Null entries and those without an id are dropped. Of two entries with one id the first
        // stays, so the new key's entry wins over the old key's, which was added last.
        return [.. stored.OfType<AwaitedRoundVo>().Where(each => each.tournamentId is { Length: > 0 }).DistinctBy(each => each.tournamentId)];
    }

    void WriteAwaited(List<AwaitedRoundVo> followed)
    {
        preferences.SetString(AwaitedKey, Json.Write(followed));
        // Without this, ReadAwaited would add the old entry again and a tournament no longer
        // followed would come back. The new list is stored first, so the entry is not missing from
        // both keys in between.
        preferences.DeleteKey(OldAwaitedKey);
    }

    // The tournament result that an older file kept as the one shown last counts as shown.
    List<string> ReadShown()
    {
        // Text that cannot be read as a list counts as an empty one.
        List<string?> stored = Json.TryRead<List<string?>>(preferences.GetString(ShownKey), out var list) ? list : [];
        if (Json.TryRead<AwaitedRoundVo>(preferences.GetString(OldShownKey), out var old) && old.tournamentId is { Length: > 0 })
            stored.Add(ShownOutcome.TournamentResult(old.tournamentId, old.roundNo));
        return [.. stored.OfType<string>().Distinct()];
    }

    /// <summary>
    /// A missing or unreadable value counts as false.
    /// </summary>
    bool ReadFlag(string key) => bool.TryParse(preferences.GetString(key), out var flag) && flag;

    string? StoredColour()
    {
        // A tournament's choice is stored under the tournament's own id. When no record can be
        // read there, the result is null and not the ordinary tables' colour, so PlayerColor falls
        // back to its field.
        if (gameMode != GameMode.tournament || CurrentTournamentData is not { tournamentId: { Length: > 0 } id })
            return preferences.GetString(ColourKey);

        return Json.TryRead<SaveTournamentInfoVo>(preferences.GetString(id), out var saved) ? saved.GotiColour : null;
    }
}
