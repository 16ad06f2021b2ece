/*
 * Gathers what a history row shows into one record. The two factories take the amount ready made
 * and derive the row's ramp from it.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>All that one row of a history shows. Without <paramref name="Details"/> it has no details button.</summary>
sealed record HistoryLine(string Glyph, Ramp Ramp, Phrase Title, Phrase Note, string CreatedAt, Figure Amount, PopupVo? Details)
{
    public static HistoryLine Of(GameHistoryVo game, Figure amount, PopupVo details) =>
        new(Icons.Dice, RampOf(amount), game.roomCode, game.Mode, game.createdAt, amount, details);

    public static HistoryLine Of(TournamentHistoryDataVo tournament, Figure amount, PopupVo details) => new(
        Icons.Trophy, RampOf(amount), tournament.tournamentName, tournament.tournamentId, tournament.createdAt, amount, details);

    /// <summary>
    /// Goes by the amount's colour and not by its sign, so a colour other than WinGreen or LossRed
    /// falls to Ramp.Secondary.
    /// </summary>
    static Ramp RampOf(Figure amount) =>
        amount.Color == HistoryFormats.WinGreen ? Ramp.Green : amount.Color == HistoryFormats.LossRed ? Ramp.Red : Ramp.Secondary;
}
