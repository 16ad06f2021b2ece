/*
 * Hands the prize table popup its heading and rows, which the caller fills in before opening it.
 */
namespace Tarvelo.Model.Tournaments;

/// <summary>Opens a tournament's prize table.</summary>
public sealed class TournamentWinnersPopupVo() : PopupVo(PanelNames.TournamentWinnerPopup)
{
    public string tournamentName = "";
    public List<WinningPrize> winningPrizes = [];
}
