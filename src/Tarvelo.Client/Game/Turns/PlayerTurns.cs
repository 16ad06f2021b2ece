/*
 * Groups the switches of a seat into the stages of a turn, so that NextResCommand and
 * SyncTableCommand show them alike. Asking for a roll leaves pawn highlights as they are; EndTurn
 * is what removes them.
 */
namespace Tarvelo.Client.Game;

static class PlayerTurns
{
    /// <summary>Takes every sign of a turn off the player's seat and pawns.</summary>
    public static void EndTurn(this Player player)
    {
        player.StopTimer();
        player.DisableTurnEffect();
        player.DisablePawnsHighlightEffect();
        player.EnableAndDiableDice(false);
        player.OffOccuredDice();
        player.ChangeTimerImage(false);
    }

    public static void AskForRoll(this Player player)
    {
        player.EnableTurnEffect();
        player.ChangeTimerImage(false);
    }

    public static void AskForMove(this Player player, List<CanMovePawnsVo>? movable)
    {
        player.DisableTurnEffect();
        player.EnablePawnsHighlightEffect(movable);
        player.ChangeTimerImage(true);
    }

    /// <summary>
    /// The assignment yields the value it stores, so the player's field and the display get the
    /// same number.
    /// </summary>
    public static void ShowLives(this Player player, int lives) => player.SetPlayerLives(player.PlayerLives = lives);
}
