/*
 * Lays out the waiting screen of a tournament round: the round card, player counts, table,
 * countdown and a hidden way home. The constructor builds the tree once, and the Show methods only
 * fill in or reveal what it placed. The mediator calls ShowTournament, which lays the table,
 * before it fills any of the Seats.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>The player's table for a round, which fills up under the countdown to its start.</summary>
sealed class TournamentRoundWaitingScreenView : PanelView
{
    readonly RoundCard card = new();
    readonly Label playersLeft = Kit.Amount();
    readonly Label totalPlayers = Kit.Amount();
    readonly Label startAt = Kit.Amount("0:00").FontSize(60).Center().Wide(170);
    readonly Label bottomText = Kit.Paragraph().FontSize(34).Center();
    readonly Label versionText = Kit.Caption().FontSize(26).Center();
    readonly WaitingTable table = new();
    readonly GlossButton home;

    public TournamentRoundWaitingScreenView()
    {
        home = Kit.SecondaryButton(T("HOME"), OnBackClick, Icons.Home).Wide(420).Hidden();
        Content = Kit.Screen(T("GET READY"), null, new Column(gap: 24)
        {
            card,
            new Row(gap: 24)
            {
                new FactStrip((T("PLAYERS LEFT"), playersLeft), (T("TOTAL PLAYERS"), totalPlayers)).Growing(),
                Kit.GoldButton(T("WINNINGS"), () => OnClickedWinningButton?.Invoke(), Icons.Trophy, 112).Wide(350),
            },
            new Node { table }.Growing(),
            Kit.Pill(new Icon(Icons.Timer, 56, Palette.Info), Kit.Overline(T("ROUND STARTS IN")), startAt).Padded(40, 10),
            home,
            bottomText,
            versionText,
        }.Padded(Metrics.Margin, 32));
    }

    /// <summary>
    /// Raised from a lambda that reads the event at click time, so a handler added after
    /// construction is still called.
    /// </summary>
    public event Action? OnClickedWinningButton;

    /// <summary>The player's own seat is the first.</summary>
    public IReadOnlyList<JoinWaitingUser> Seats => table.Seats;

    public void ShowTournament(TournamentDataVo tournament)
    {
        card.Show(tournament.tournamentName, tournament.roundInfo.roundNo, tournament.roundInfo.totalRounds);
        (playersLeft.Text, totalPlayers.Text) = ($"{tournament.roundInfo.remainingUsers}", $"{tournament.noJoinedPlayers}");
        // The table is laid by the places in one game, not by the number who joined the
        // tournament, which is the figure under TOTAL PLAYERS.
        table.Lay(tournament.noPlayersPerGame);
    }

    public void ShowFootnotes(Phrase cheer, string version) =>
        (bottomText.Text, versionText.Text) = (cheer, T("Version: {0}", version));

    /// <summary>
    /// Called on each frame of the countdown and once more with zero, so it should stay cheap.
    /// </summary>
    public void ShowTimeLeft(TimeSpan left) => startAt.Text = left.ToMinutesAndSeconds(padded: false);

    public void ShowWayOut() => home.Visible = true;
}
