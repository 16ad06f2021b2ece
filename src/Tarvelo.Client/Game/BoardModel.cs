/*
 * Keeps the board's views by id while a game is shown, and each player's fixed path of cell ids.
 * The Add methods fill four dictionaries, which the read-only properties expose; PlacePawn and
 * StopAnimations act on the views in them, and Clear empties them. GetPath and GetPreviousPath
 * need no views, since both cut their slice out of PlayersPaths through Walk.
 */
namespace Tarvelo.Client.Game;

sealed class BoardModel : IBoardModel
{
    public const int TrackLength = 52;
    public const int StretchLength = 5;
    public const string HomeId = "Home";

    readonly Dictionary<string, Cell> cells = [];
    readonly Dictionary<string, Pawn> pawns = [];
    readonly Dictionary<string, Player> players = [];
    readonly Dictionary<string, PlayerSeat> seats = [];

    public IReadOnlyDictionary<string, Cell> Cells => cells;
    public IReadOnlyDictionary<string, Pawn> Pawns => pawns;
    public IReadOnlyDictionary<string, Player> Players => players;
    public IReadOnlyDictionary<string, PlayerSeat> Seats => seats;

    public IReadOnlyDictionary<string, List<string>> PlayersPaths { get; } = new Dictionary<string, List<string>>
    {
        [PlayerId.PL1] = Path(player: 1, start: 1),
        [PlayerId.PL2] = Path(player: 2, start: 27),
        [PlayerId.PL3] = Path(player: 3, start: 14),
        [PlayerId.PL4] = Path(player: 4, start: 40),
    };

    public BoardImage BoardImage { get; set; } = null!;
    public Effect PawnReach { get; set; } = null!;
    public DiceChoice? DiceValueContainer { get; set; }
    public Signal AnimationsStopped { get; } = new();

    public void AddCells(string id, Cell cell) => cells.TryAdd(id, cell);

    public void AddPawns(string id, Pawn pawn) => pawns.TryAdd(id, pawn);

    public void AddPlayers(string id, Player player) => players.TryAdd(id, player);

    public void AddSeat(string id, PlayerSeat seat) => seats.TryAdd(id, seat);

    public List<string> GetPath(string playerId, string currentCellId, string targetCellId) =>
        Walk(playerId, currentCellId, targetCellId, ahead: 1);

    public List<string> GetPreviousPath(string playerId, string currentCellId, string targetCellId) =>
        Walk(playerId, currentCellId, targetCellId, ahead: 0);

    public void PlacePawn(Pawn pawn, Cell target)
    {
        // The old cell is found through the pawn's CurrentCellId, so this comes before
        // SetCurrentCell. A pawn whose id names no registered cell is only added to the target.
        if (cells.TryGetValue(pawn.CurrentCellId, out var current) && current != target)
            current.RemovePawn(pawn.Id);

        pawn.SetCurrentCell(target.Id);
        target.AddPawn(pawn.Id);
        if (target is FinalHomeCell home)
            home.Arrange(players[pawn.PlayerId]);
    }

    public void StopAnimations()
    {
        AnimationsStopped.Dispatch();
        foreach (var seat in seats.Values)
            seat.Dice.StopRolling();
    }

    /// <summary>
    /// The Add methods keep the first view under an id, so views left here would shut out the next
    /// game's. BoardImage, PawnReach and DiceValueContainer keep their values.
    /// </summary>
    public void Clear()
    {
        cells.Clear();
        pawns.Clear();
        players.Clear();
        seats.Clear();
    }

    /// <summary>
    /// Gives 58 ids: the base, 51 of the 52 track cells, five stretch cells and the finish. The
    /// remainder wraps the track, so start 27 gives 27 to 52, then 1 to 25, and goes on to H201
    /// without entering 26.
    /// </summary>
    static List<string> Path(int player, int start) =>
    [
        $"B{player}00",
        .. Enumerable.Range(start - 1, TrackLength - 1).Select(cell => $"{cell % TrackLength + 1}"),
        .. Enumerable.Range(1, StretchLength).Select(cell => $"H{player}0{cell}"),
        HomeId,
    ];

    List<string> Walk(string playerId, string currentCellId, string targetCellId, int ahead)
    {
        var path = PlayersPaths[playerId];
        var (from, to) = (path.IndexOf(currentCellId), path.IndexOf(targetCellId));
        // IndexOf gives -1 for an id that is not on the path: an unknown target yields no cells,
        // and an unknown current cell counts as one before the base, which Math.Max keeps in range
        // when ahead is 0. For PL1 from 3 to 6, ahead 1 gives 4, 5, 6 and ahead 0 gives 3, 4, 5.
        return to <= from ? [] : path[Math.Max(0, from + ahead)..(to + ahead)];
    }
}
