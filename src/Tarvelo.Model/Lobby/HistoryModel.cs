namespace Tarvelo.Model.Lobby;

/// <summary>Every history that the player can browse. A screen clears the lists it shows when it opens.</summary>
public interface IHistoryModel
{
    PagedList<GameHistoryVo> GameHistory { get; }

    PagedList<TournamentHistoryDataVo> TournamentHistory { get; }

    PagedList<ReferralHistoryVo> ReferralHistory { get; }

    /// <summary>The list of one kind of transaction; null for games and tournaments, which have lists of their own.</summary>
    PagedList<TransactionHistoryVo>? GetTransactionHistory(TransactionHistoryType type);

    /// <summary>Appends a page and dispatches <c>RefreshTransactionHistory</c>.</summary>
    void AddToHistory(TransactionHistoryType type, TransactionHistoryResponseVo page);

    /// <summary>Appends a page and dispatches <c>RefereshGameHistory</c>.</summary>
    void AddToGameHistory(GameHistoryResponseVo page);

    /// <summary>Appends a page; the command announces it.</summary>
    void AddToTournamentHistory(TournamentHistoryResponseVo page);

    /// <summary>Appends a page and dispatches <c>RefereshRefferalHistory</c>.</summary>
    void AddToReferralHistory(RefferalHistoryResponseVo page);

    /// <summary>Empties the four transaction lists only.</summary>
    void ClearHistory();
}

public sealed class HistoryModel(ViewSignals viewSignals) : IHistoryModel, IPlayerData
{
    readonly Dictionary<TransactionHistoryType, PagedList<TransactionHistoryVo>> transactions = new()
    {
        [TransactionHistoryType.WithDrawal] = new(),
        [TransactionHistoryType.Deposit] = new(),
        [TransactionHistoryType.Bonus] = new(),
        [TransactionHistoryType.Refund] = new(),
    };

    public PagedList<GameHistoryVo> GameHistory { get; } = new();

    public PagedList<TournamentHistoryDataVo> TournamentHistory { get; } = new();

    public PagedList<ReferralHistoryVo> ReferralHistory { get; } = new();

    public PagedList<TransactionHistoryVo>? GetTransactionHistory(TransactionHistoryType type) =>
        transactions.GetValueOrDefault(type);

    public void AddToHistory(TransactionHistoryType type, TransactionHistoryResponseVo page)
    {
        GetTransactionHistory(type)?.Append(page);
        viewSignals.RefreshTransactionHistory.Dispatch();
    }

    public void AddToGameHistory(GameHistoryResponseVo page)
    {
        GameHistory.Append(page);
        viewSignals.RefereshGameHistory.Dispatch();
    }

    public void AddToTournamentHistory(TournamentHistoryResponseVo page) => TournamentHistory.Append(page);

    public void AddToReferralHistory(RefferalHistoryResponseVo page)
    {
        ReferralHistory.Append(page);
        viewSignals.RefereshRefferalHistory.Dispatch();
    }

    public void ClearHistory()
    {
        foreach (var list in transactions.Values)
            list.Clear();
    }

    public void Clear()
    {
        ClearHistory();
        GameHistory.Clear();
        TournamentHistory.Clear();
        ReferralHistory.Clear();
    }
}
