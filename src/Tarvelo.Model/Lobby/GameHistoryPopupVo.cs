namespace Tarvelo.Model.Lobby;

/// <summary>Opens the details of one history row: a table game or a tournament.</summary>
public sealed class GameHistoryPopupVo() : PopupVo(PanelNames.GameHistoryRecordsPopup)
{
    public GameHistoryVo? gameHistoryVo;
    public TournamentHistoryDataVo? tournamentHistoryVo;
}
