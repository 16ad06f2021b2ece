/*
 * Groups the game rules that AppDataVo carries. Read through Json, a missing key keeps its
 * default: false for a switch, 0 for a number, an empty list for player counts.
 */
namespace Tarvelo.Model.Shell;

public sealed class GameModeAvaiable
{
    public bool ClassicMode;
    public bool QuickMode;
    public bool TournamentMode;
    public bool Furious4Mode;
}

public sealed class Enable4PlayerMode
{
    public bool quick;
    public bool classic;
}

/// <summary>How many pawns must come home to win, by table size and mode.</summary>
public sealed class TargetPawns
{
    public GameType twoPlayer = new();
    public GameType fourPlayer = new();
}

/// <summary>
/// One number per mode; TargetPawns holds one for each table size.
/// </summary>
public sealed class GameType
{
    public int quick;
    public int classic;
}

public sealed class NoPlayers
{
    public List<int> classic = [];
    public List<int> quick = [];
}

public sealed class TurnTime
{
    public int normal;
    public int tournament;
}
