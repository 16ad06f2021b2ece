/*
 * Models a pawn that LudoGame moves by setting its step, from which its cells are worked out at
 * each reading, and one possible move.
 */
namespace Tarvelo.LocalServer.Ludo;

sealed class Pawn(int seat, int number, int step)
{
    public int Seat => seat;
    public string Id { get; } = $"PW{seat + 1}-{number}";
    public int Step { get; set; } = step;
    public string Cell => Board.CellId(seat, Step);
    public int? TrackCell => Board.TrackCell(seat, Step);
}

/// <summary>What spending one die on one pawn would do.</summary>
sealed record Move(Pawn Pawn, int Die, int From, int To, IReadOnlyList<Pawn> Captures)
{
    public bool Arrives => To == Board.Home;
}
