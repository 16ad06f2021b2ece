/*
 * Keeps the player's seat score in step with each move result and, when the player's pawns are
 * taken off the board, drops their ids from the cells that hold them.
 */
namespace Tarvelo.Client.Game;

sealed class PlayerMediator(Player view, IBoardModel board, GameSignals signals) : Mediator
{
    protected override void OnRegister()
    {
        Listen(signals.MovePawn, (move, _) => UpdateRoundScore(move.scores));
        view.OnDisableSeat += OnDisableSeat;
    }

    void UpdateRoundScore(PlayerScore? scores)
    {
        // A move that brings no scores leaves the shown one standing.
        if (scores is null)
            return;

        view.Seat.Score.Show(view.PlayerId switch
        {
            PlayerId.PL1 => scores.PL1,
            PlayerId.PL2 => scores.PL2,
            PlayerId.PL3 => scores.PL3,
            _ => scores.PL4,
        });
    }

    void OnDisableSeat()
    {
        foreach (var pawn in view.Pawns)
            board.Cells.GetValueOrDefault(pawn.CurrentCellId)?.RemovePawn(pawn.Id);
    }
}
