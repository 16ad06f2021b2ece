/*
 * Builds the board's tree of nodes once, in the constructor, and hands out its parts through
 * properties. BoardMediator registers the players, pawns, cells and seats with the board model,
 * turns the picture and the cells separately, and sets the prize. In a timed game it calls
 * ActivateTournamentStats first and then SetCountDownTimer frame by frame, which redraws the clock
 * when the whole second changes and brings up a large countdown for the last ten.
 */
using static Tarvelo.Client.Game.BoardGeometry;

namespace Tarvelo.Client.Game;

/// <summary>The board with its cells and pawns, the four seats round it, and the prize and the clock above.</summary>
sealed class BoardView : Node
{
    readonly Label winAmount = Kit.Title().FontSize(62).With(label => label.MinScale = 0.5f);
    readonly Label prizeCaption = Kit.Overline(T("PRIZE")).FontSize(28).Wide(96).Center();
    readonly Label roundTimer = Kit.Heading().FontSize(52).Center();
    readonly Label lastSeconds = Kit.Hero().FontSize(84);
    readonly Node prize;
    readonly Node roundTimerPanel;
    readonly Node lastSecondsPanel;
    /// <summary>
    /// The second on the clock; -1, which no time gives, forces the next call to write.
    /// </summary>
    int shownSeconds = -1;

    public BoardView()
    {
        // A seat's index is its quarter, clockwise from the bottom left. Seated looks seats up by
        // it, so they must exist before the players.
        Seats = [new(SeatId.LBSeat), new(SeatId.LTSeat), new(SeatId.RTSeat), new(SeatId.RBSeat)];
        // Players 1 and 2 sit diagonally opposite each other, so the quarters do not follow the
        // players' numbers.
        Players = [Seated(1, quarter: 0), Seated(2, quarter: 2), Seated(3, quarter: 1), Seated(4, quarter: 3)];
        // Ids count from 1 along the whole track. The remainder is the step within a quarter and
        // the quotient the quarter: the second quarter begins at Track(0).Turned(1), which is (-6,
        // -1) cells.
        PathCells = [.. Enumerable.Range(0, BoardModel.TrackLength)
            .Select(i => new PathCell($"{i + 1}", Track(i % QuarterLength).Turned(i / QuarterLength)))];

        var prizeRow = new Row(10, Align.Center) { new Picture("trophy").Sized(68), prizeCaption, winAmount };
        var clockRow = new Row(gap: 4) { new Icon(Icons.Timer, 46, Palette.Money), roundTimer.Growing() };
        prize = new Card(Ramp.Violet, Pattern.None, 48) { prizeRow }.Padded(20, 0, 28, 0).Sized(424, 96).At(540, 208);
        roundTimerPanel = new Surface(Finish.GoldWell, 48) { clockRow }.Padded(20, 0).Sized(206, 96).At(728, 208).Hidden();
        lastSecondsPanel = new Card(Ramp.Red, Pattern.None, 60) { lastSeconds }.Sized(120).At(0, 0).Hidden();

        // One layer holds every pawn, so that any of them can be drawn over any other.
        var pawns = Players.SelectMany(player => player.Pawns).ToList();
        // Needs Players and PathCells to be set, and ids that differ, since ToDictionary throws on
        // a duplicate. Looking up an id that no cell has gives null.
        var cells = Cells.ToDictionary(cell => cell.Id);
        Targets = new PawnTargets(pawns, cells.GetValueOrDefault);
        var table = new Node
        {
            BoardImage,
            Cells,
            pawns.SelectMany(pawn => pawn.PawnTrails),
            pawns.Select(pawn => pawn.Ring),
            PawnReach,
            new Node { pawns },
            Players,
            lastSecondsPanel,
        };
        BoardImage.At(0, 0);
        Add([table.At(Center.X, Center.Y), prize, roundTimerPanel, .. Seats.Select(seat => seat.SeatBlocker), .. Seats]);

        Player Seated(int number, int quarter) => new(number, quarter, Seats[quarter]);
    }

    public IReadOnlyList<Player> Players { get; }
    public IReadOnlyList<PlayerSeat> Seats { get; }
    public IReadOnlyList<PathCell> PathCells { get; }
    public PawnTargets Targets { get; }
    public FinalHomeCell Home { get; } = new();
    public BoardImage BoardImage { get; } = new();
    public Effect PawnReach { get; } = Effect.Arrival();

    public IEnumerable<Cell> Cells =>
        [.. Players.SelectMany(player => player.HomeCells.Append<Cell>(player.PlayerBaseHome)), Home, .. PathCells];

    public void SetWinningAmount(string amount) => winAmount.Text = amount;

    /// <summary>Turns the cells counter-clockwise by 90, 180 or 270 degrees; any other angle leaves them unturned.</summary>
    public void RotateCells(int angle)
    {
        // Cell.Turn starts from the cell's first place, so calls do not add up: 90 and then 180
        // ends at 180, and 0 undoes a turn.
        foreach (var cell in Cells)
            cell.Turn(angle is 90 or 180 or 270 ? angle / 90 : 0);
    }

    /// <summary>Makes room beside the prize for the clock of a timed game.</summary>
    public void ActivateTournamentStats()
    {
        (roundTimerPanel.Visible, prizeCaption.Visible) = (true, false);
        // Centred at 428 and 370 wide, the prize ends at 613, which is 12 short of the clock's
        // left edge at 625.
        prize.Wide(370).Moved(428, 208);
    }

    public void SetCountDownTimer(TimeSpan remaining)
    {
        // Happens once, as the panel then stays visible. The reset to -1 matters: 10.9 seconds
        // already showed 10, so at 10.0 the check below would return and leave the panel without
        // its number.
        if (remaining.TotalSeconds <= 10 && !lastSecondsPanel.Visible)
        {
            (lastSecondsPanel.Visible, shownSeconds) = (true, -1);
            roundTimer.Colored(Palette.Loss);
        }

        // BoardMediator's last call can come with a time just below zero, which must show as 0.
        var seconds = Math.Max(0, (int)remaining.TotalSeconds);
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        roundTimer.Text = TimeSpan.FromSeconds(seconds).ToMinutesAndSeconds(padded: false);
        if (!lastSecondsPanel.Visible)
            return;

        lastSeconds.Text = $"{seconds % 60}";
        lastSecondsPanel.Animate(0.3f, t => lastSecondsPanel.Scale = 1.3f - 0.3f * t);
    }
}
