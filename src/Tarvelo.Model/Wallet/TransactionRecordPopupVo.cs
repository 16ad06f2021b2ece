namespace Tarvelo.Model.Wallet;

/// <summary>Opens the details of one row of the transaction history. Exactly one of the three rows is set.</summary>
public sealed class TransactionRecordPopupVo() : PopupVo(PanelNames.TransactionRecordPopup)
{
    public TransactionHistoryVo? historyVo;
    public GameHistoryVo? gameHistoryVo;
    public TournamentHistoryDataVo? tournamentHistoryVo;
    public TransactionHistoryType transactionHistoryType;
}
