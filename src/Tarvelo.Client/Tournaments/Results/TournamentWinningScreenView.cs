/*
 * Builds the whole layout up front with blank labels and an unfilled card, which ShowPrize then
 * fills in place when the verdict arrives.
 */
namespace Tarvelo.Client.Tournaments;

sealed class TournamentWinningScreenView : PanelView
{
    readonly Label prizeText = Kit.Heading().FontSize(58).Center().Wrapped(2);
    readonly Label winAmount = Kit.Hero();
    readonly RankCard card = new();

    public TournamentWinningScreenView()
    {
        var layout = new ResultLayout(won: true, T("CONGRATULATIONS"), prizeText, winAmount, card.Margined(bottom: 12));
        layout.LeaveRoomForFooter();
        Content = layout;
    }

    public void ShowPrize(TournamentFinishedVo verdict)
    {
        // The second line carries the rank as an ordinal. The sum itself goes to winAmount below.
        prizeText.Text = T("YOU WON\n{0} PRIZE", verdict.rank.Ordinal());
        winAmount.Text = $"{verdict.prize.ToRupees()}/-";
        card.Show(verdict.tournamentName, verdict.rank, T("{0}-Players", verdict.noPlayersPerGame));
    }
}
