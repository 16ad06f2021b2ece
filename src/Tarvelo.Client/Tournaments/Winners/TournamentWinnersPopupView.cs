/*
 * Lists the prizes of a tournament by rank. OnStart reads the request, sizes the list to the
 * number of prizes and then fills it, and the list draws each prize through a
 * TournamentWinnerCellView that it can use again for another.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentWinnersPopupView : PopupView
{
    /// <summary>
    /// One row with its gap: the list gets 134 for the row and 16 for the gap.
    /// </summary>
    const float RowPitch = 150;
    const float RowGap = 16;
    const int MostRowsInView = 6;

    readonly Label tournamentName = Kit.Heading().Center();
    readonly RecyclingList<WinningPrize, TournamentWinnerCellView> list =
        new(RowPitch - RowGap, RowGap, () => new(), (row, prize, _) => row.Show(prize));

    public TournamentWinnersPopupView() => Content = new Dialog(T("WINNINGS"), () => CloseClick?.Invoke(),
        new Picture("mode-tournaments").Sized(400, 270),
        tournamentName,
        new Row(0, Align.Stretch) { Kit.Overline(T("RANK")), Kit.Overline(T("PRIZE")) }.Margined(36, 0, 36, -16),
        list);

    public event Action? CloseClick;

    protected override void OnStart()
    {
        base.OnStart();
        var request = Request<TournamentWinnersPopupVo>();
        tournamentName.Text = request.tournamentName;
        // No prizes still leave the height of one row, and beyond six the list stops growing: 3
        // prizes give 450, 10 give 900.
        list.Height = RowPitch * Math.Clamp(request.winningPrizes.Count, 1, MostRowsInView);
        list.Show(request.winningPrizes, fromStart: true);
    }
}

sealed class TournamentWinnerCellView : Surface
{
    readonly Picture medal = new Picture().Sized(84, 100);
    readonly Label rank = Kit.Heading();
    readonly Label amount = Kit.Amount().FontSize(56).Right();

    public TournamentWinnerCellView() : base(Finish.Well, 28) =>
        Add(new Row(gap: 24) { medal, rank, amount.Growing() }.Padded(28, 0, 36, 0));

    /// <summary>
    /// Sets every part that depends on the prize, since a reused cell still carries the look of the
    /// one before.
    /// </summary>
    public void Show(WinningPrize prize)
    {
        Finish = prize.minRank == 1 ? Finish.GoldWell : Finish.Well;
        medal.Art = RankCard.MedalFor(prize.minRank);
        // A prize for a single rank reads 1, and one for a range reads 4-10.
        rank.Text = prize.minRank == prize.maxRank ? $"{prize.minRank}" : $"{prize.minRank}-{prize.maxRank}";
        amount.Text = TournamentItemExtensions.AmountText(prize.amount);
    }
}
