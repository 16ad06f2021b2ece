/*
 * Opens with nothing but a spinner and gets its layout from the mediator, first through ShowLoss
 * and later, if there is a prize, through ShowWin. Both end in the private Show, which replaces
 * the single ResultLayout. The spinner is a separate child that outlives these swaps until
 * HideLoading.
 */
using static Tarvelo.Client.Tournaments.TournamentItemExtensions;

namespace Tarvelo.Client.Tournaments;

/// <summary>The player is out. It turns into a celebration if their rank has earned a prize all the same.</summary>
sealed class TournamentLostScreenView : PanelView
{
    readonly Spinner loading = new Spinner(72).Aligned(Align.End, Align.Start).Margined(top: 56, right: Metrics.Margin);
    /// <summary>
    /// Null until the first Show.
    /// </summary>
    ResultLayout? layout;

    public TournamentLostScreenView() => Content = [loading];

    public event Action? WinningsClick;

    public void ShowLoss(TournamentDataVo tournament, PlayerColors pawn)
    {
        var card = new RoundCard();
        card.Show(tournament.tournamentName, tournament.roundInfo.roundNo, tournament.roundInfo.totalRounds, isOut: true);
        Show(tournament, won: false, T("YOU LOST"), Kit.Heading(T("Better luck next time!")).Colored(Palette.Cream).Center(), card);
        // Show has just set the layout, so it cannot be null here.
        layout!.Pawn = pawn;
    }

    public void ShowWin(TournamentDataVo tournament, TournamentMyRankVo mine)
    {
        var card = new RankCard();
        card.Show(tournament.tournamentName, mine.rank, T("{0}-Players", tournament.noPlayersPerGame));
        Show(tournament, won: true, T("YOU WON!"), Kit.Hero(mine.winAmount.ToRupees()), card);
    }

    public void HideLoading() => loading.Visible = false;

    void Show(TournamentDataVo tournament, bool won, Phrase title, Label headline, Card card)
    {
        // Removes the loss before the win is built, or both would stay in Content.
        layout?.Destroy();
        layout = new ResultLayout(won, title, headline, card, new Row(gap: 24)
        {
            new FactStrip((T("PRIZE POOL"), Kit.Amount(AmountText(tournament.totalAmount)))).Growing(),
            Kit.GoldButton(T("WINNINGS"), () => WinningsClick?.Invoke(), Icons.Trophy).Growing(),
        });
        layout.LeaveRoomForFooter();
        // Index 0 keeps the layout ahead of the spinner in the list of children.
        Content.Insert(0, layout);
    }
}
