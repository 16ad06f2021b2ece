namespace Tarvelo.Client.Game;

/// <summary>The board's paths and layouts and, while a game is shown, its views by the ids that the server uses.</summary>
interface IBoardModel
{
    IReadOnlyDictionary<string, Cell> Cells { get; }
    IReadOnlyDictionary<string, Pawn> Pawns { get; }
    IReadOnlyDictionary<string, Player> Players { get; }
    IReadOnlyDictionary<string, PlayerSeat> Seats { get; }

    /// <summary>Each player's 58 cells, from the base to the finish.</summary>
    IReadOnlyDictionary<string, List<string>> PlayersPaths { get; }

    BoardImage BoardImage { get; set; }
    Effect PawnReach { get; set; }

    /// <summary>The choice between held dice; null until the game's input has registered.</summary>
    DiceChoice? DiceValueContainer { get; set; }

    /// <summary>Dispatched by <see cref="StopAnimations"/>, for the commands that are playing one.</summary>
    Signal AnimationsStopped { get; }

    /// <summary>Of two views with one id, the first stays. So too for pawns, players and seats.</summary>
    void AddCells(string id, Cell cell);

    void AddPawns(string id, Pawn pawn);

    void AddPlayers(string id, Player player);

    void AddSeat(string id, PlayerSeat seat);

    /// <summary>The cells that a pawn enters, the target last; none when the target does not lie ahead.</summary>
    List<string> GetPath(string playerId, string currentCellId, string targetCellId);

    /// <summary>The cells that a pawn leaves on the same walk, the current one first.</summary>
    List<string> GetPreviousPath(string playerId, string currentCellId, string targetCellId);

    /// <summary>Takes a pawn off its cell and stands it on another at once. The finish is laid out too.</summary>
    void PlacePawn(Pawn pawn, Cell target);

    /// <summary>
    /// Ends every move and roll that is playing, without reporting them as completed, so that the table can be rebuilt.
    /// </summary>
    void StopAnimations();

    void Clear();
}
