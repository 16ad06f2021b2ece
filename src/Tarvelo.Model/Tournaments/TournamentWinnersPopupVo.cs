namespace Tarvelo.Model.Tournaments;

/// <summary>Opens a tournament's prize table.</summary>
public sealed class TournamentWinnersPopupVo : PopupVo
{
    public string tournamentName = "";
    public List<WinningPrize> winningPrizes = [];

    public TournamentWinnersPopupVo() => Name = PanelNames.TournamentWinnerPopup;
}
