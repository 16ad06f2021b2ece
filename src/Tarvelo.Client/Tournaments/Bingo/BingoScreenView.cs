/*
 * Lays out the coming round, the tournament's figures and a timer pill beside PLAY. The pill
 * begins with a spinner, and PLAY is hidden; HideLoading swaps the spinner for the time,
 * ShowTimeLeft writes it, and ShowPlayButton brings in the button.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>The player is through to the next round, and sees how long it is until then.</summary>
sealed class BingoScreenView : PanelView
{
    readonly Label nextRound = Kit.Heading().FontSize(58).Center().Wrapped(2);
    readonly RoundCard card = new();
    readonly Label players = Kit.Amount();
    readonly Label prize = Kit.Amount();
    readonly Label startAt = Kit.Amount("--:--").FontSize(60).Center().Wide(260).Hidden();
    readonly Spinner loading = new(64);
    readonly Well timer;
    readonly GlossButton play;

    public BingoScreenView()
    {
        timer = Kit.Pill(new Icon(Icons.Timer, 56, Palette.Info), Kit.Overline(T("NEXT ROUND IN")), startAt, loading).Padded(40, 0);
        // The event is read at each click, so a handler added after construction is still called.
        play = Kit.PrimaryButton(T("PLAY"), () => OnClickPlayButton?.Invoke(), Icons.Play).Wide(420).Hidden();
        var layout = ResultLayout.Cheering(T("BINGO!"), new Picture("rocket").Margined(top: 20),
            nextRound,
            card,
            new FactStrip((T("TOTAL PLAYERS"), players), (T("PRIZE POOL"), prize)),
            new Row(24, Align.Center) { timer.Tall(116), play }.Tall(124));
        layout.LeaveRoomForFooter();
        Content = layout;
    }

    public event Action? OnClickPlayButton;

    /// <summary>The play button shows a spinner and takes no clicks.</summary>
    public bool IsJoining { set => play.IsBusy = value; }

    public void ShowTournament(TournamentDataVo tournament)
    {
        // roundNo is the round already played, so 1 gives the second round, both in the heading
        // and on the card.
        var next = tournament.roundInfo.roundNo + 1;
        nextRound.Text = T("YOU HAVE QUALIFIED\n FOR THE<color=#E59000> {0} ROUND</color>", next.Ordinal());
        card.Show(tournament.tournamentName, next, tournament.roundInfo.totalRounds);
        (players.Text, prize.Text) = ($"{tournament.noJoinedPlayers}", tournament.totalAmount);
    }

    /// <summary>
    /// The label reads --:-- until the first ShowTimeLeft, and keeps that if no time is given.
    /// </summary>
    public void HideLoading() => (loading.Visible, startAt.Visible) = (false, true);

    public void ShowTimeLeft(string time) => startAt.Text = time;

    /// <summary>
    /// The time label shrinks from 260 to 140 as the 420 wide button takes its place in the same
    /// row.
    /// </summary>
    public void ShowPlayButton() => (play.Visible, startAt.Width) = (true, 140);
}
