/*
 * The banner, fee and seats come from the selected tournament, while the result column is rebuilt
 * by each ShowResult. ShowLoading, ShowFailure and ShowResult set the loader and the retry notice
 * together, so the two are not shown at the same time. The rounds are added by a job over several
 * frames, and the view keeps hold of that job to stop it before the next result is shown.
 */
using static Tarvelo.Client.Tournaments.TournamentItemExtensions;

namespace Tarvelo.Client.Tournaments;

/// <summary>A tournament that is over, with the player's rank, prize and rounds.</summary>
sealed class TournamentResultScreenView : PanelView
{
    readonly TournamentBanner banner = new();
    readonly Label entry = Kit.Amount();
    readonly Label playerCount = Kit.Amount();
    readonly Column result = new(gap: 16);
    readonly Spinner loader = new();
    readonly RetryNotice failure;
    /// <summary>
    /// Null until a result with a standing has been shown. It is kept after the job ends.
    /// </summary>
    Job? filling;

    public TournamentResultScreenView()
    {
        // The lambda reads the event at the click, so it reaches a handler that the mediator adds
        // after this constructor.
        failure = new RetryNotice(() => RetryClick?.Invoke());
        Content = Kit.Screen(T("RESULT"), OnBackClick, new Column
        {
            new Column(gap: 24) { banner, new FactStrip((T("ENTRY FEE"), entry), (T("PLAYERS"), playerCount)) }
                .Padded(Metrics.Margin, 32, Metrics.Margin, 8),
            new Node { new ScrollView(result.Padded(Metrics.Margin, 24)), loader, failure }.Growing(),
            Kit.Evenly(
                Kit.SecondaryButton(T("LEADERBOARD"), () => TournamentLeaderBoardClick?.Invoke(), Icons.Ranking),
                Kit.GoldButton(T("WINNINGS"), () => TournamentWinningsClick?.Invoke(), Icons.Trophy))
                .Padded(Metrics.Margin, 16, Metrics.Margin, Metrics.Margin),
        });
    }

    public event Action? TournamentLeaderBoardClick;
    public event Action? TournamentWinningsClick;
    public event Action? RetryClick;

    public override float AnimationTime => 0;

    /// <summary>
    /// Called before the result is asked for, so the name, fee and seats can be read while the
    /// loader runs.
    /// </summary>
    public void ShowTournament(TournamentItem item)
    {
        banner.Show(item, T("{0}-Players", item.noPlayersPerGame));
        (entry.Text, playerCount.Text) = (item.FeeText, item.SeatsText);
    }

    public void ShowLoading() => (loader.Visible, failure.Visible) = (true, false);

    public void ShowFailure() => (loader.Visible, failure.Visible) = (false, true);

    public void ShowResult(TournamentResultResponseVo mine)
    {
        loader.Visible = failure.Visible = false;
        // Stopped before the column is cleared, or an unfinished job would go on adding old rounds
        // below the new result.
        filling?.Stop();
        result.DestroyChildren();
        // Both conditions must hold. Rank 0 with two rounds still gets the standing and the table,
        // and rank 3 without rounds gets the standing over a bare header.
        if (mine is { rank: 0, rounds: [] })
        {
            result.Add(Kit.EmptyState(T("You did not play in this tournament"), T("See who won on the leaderboard."),
                "mode-tournaments").Margined(top: 120));
            return;
        }

        result.Add(Standing(mine));
        result.Add(Columns(Kit.Caption(T("ROUND")), Kit.Caption(T("POINTS")), Kit.Caption(T("ROOM CODE"))).Margined(top: 16));
        filling = Jobs.Start(AddRounds(mine.rounds));
    }

    /// <summary>
    /// Yields after each row, so the work for eight rounds is spread over frames instead of
    /// stalling one.
    /// </summary>
    IEnumerable<Wait> AddRounds(List<Round> rounds)
    {
        foreach (var round in rounds)
        {
            var cells = Columns(
                Kit.Amount($"{round.roundNo}"), Kit.Amount($"{round.score}").Colored(Palette.Info), Kit.Body(round.roomCode));
            result.Add(new Surface(Finish.Row, 28) { cells }.Tall(104));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// A prize that does not parse shows as dashes, through AmountText.
    /// </summary>
    static Surface Standing(TournamentResultResponseVo mine) => new Surface(Finish.Selected, 36)
    {
        new Row(gap: 24)
        {
            new Picture(RankCard.MedalFor(mine.rank)).Sized(170),
            Kit.Heading(T("RANK - {0}", mine.rank)).FontSize(64).Growing(),
            new Column(0, Align.Center)
            {
                Kit.Overline(T("YOUR WINNINGS")).Center(),
                Kit.Hero(AmountText(mine.winAmount)).FontSize(104),
            }.Wide(370),
        },
    }.Padded(28, 32);

    /// <summary>
    /// The header and the rows both come from here, so their columns keep the same shares and line
    /// up.
    /// </summary>
    static Row Columns(Label round, Label points, Label roomCode) =>
        new Row(gap: 16) { round.Center().Growing(), points.Center().Growing(), roomCode.Center().Growing(2) }.Padded(24, 0);
}
