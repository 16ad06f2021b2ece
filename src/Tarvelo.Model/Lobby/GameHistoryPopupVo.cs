namespace Tarvelo.Model.Lobby;

/// <summary>Opens the details of one history row: a table game or a tournament.</summary>
public sealed class GameHistoryPopupVo : PopupVo
{
    public GameHistoryVo? gameHistoryVo;
    public TournamentHistoryDataVo? tournamentHistoryVo;

    public GameHistoryPopupVo() => Name = PanelNames.GameHistoryRecordsPopup;
}
